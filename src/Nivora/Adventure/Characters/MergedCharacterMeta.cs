namespace Nivora.Adventure.Characters;

/// <summary>A character with all its variants, as the selection screen shows it.</summary>
public sealed class MergedCharacterMeta(IEnumerable<CharacterMeta> variants)
{
    public IReadOnlyList<CharacterMeta> Variants { get; } = [.. variants.OrderBy(variant => variant.SetOrder)];

    public CharacterMeta StandardVariant => Variants[0];

    public bool HasOtherVariants => Variants.Count > 1;
}
