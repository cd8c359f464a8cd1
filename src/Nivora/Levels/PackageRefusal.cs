namespace Nivora.Levels;

/// <summary>Why a package is not installed, in the words that the player reads.</summary>
public enum PackageRefusal
{
    NotAPackage,
    NoLevelFile,
    BrokenLevelFile,
    Older,
    TooLarge,
    UnsafeNames,

    /// <summary>It holds a file whose name is longer than the disk takes.</summary>
    NameTooLong,

    /// <summary>The disk refused it, for another reason than a lack of space, such as a permission.</summary>
    DiskError,

    /// <summary>Nothing wrong with the package, only a lack of space: it is tried again later.</summary>
    DiskFull,
}

/// <summary>A package that is itself at fault, and is not tried again.</summary>
public sealed class PackageRefusedException(PackageRefusal reason, string message) : Exception(message)
{
    public PackageRefusal Reason { get; } = reason;
}

public static class PackageRefusalExtensions
{
    /// <summary>The text that tells the player, with the package's file name for its one argument.</summary>
    public static string TextKey(this PackageRefusal reason) => reason switch
    {
        PackageRefusal.NotAPackage => "TOAST_PACKAGE_NOT_A_LEVEL_X",
        PackageRefusal.NoLevelFile => "TOAST_PACKAGE_NO_LEVEL_FILE_X",
        PackageRefusal.BrokenLevelFile => "TOAST_PACKAGE_BROKEN_LEVEL_FILE_X",
        PackageRefusal.Older => "TOAST_PACKAGE_OLDER_X",
        PackageRefusal.TooLarge => "TOAST_PACKAGE_TOO_LARGE_X",
        PackageRefusal.UnsafeNames => "TOAST_PACKAGE_UNSAFE_NAMES_X",
        PackageRefusal.NameTooLong => "TOAST_PACKAGE_NAME_TOO_LONG_X",
        PackageRefusal.DiskError => "TOAST_PACKAGE_DISK_ERROR_X",
        _ => "TOAST_PACKAGE_DISK_FULL_X",
    };
}
