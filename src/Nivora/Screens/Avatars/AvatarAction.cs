namespace Nivora.Screens.Avatars;

/// <summary>Where a tap on an <see cref="Avatar"/> leads.</summary>
public enum AvatarAction
{
    OpenProfile,
    OpenExternalProfile,
    ViewLevels,
}
