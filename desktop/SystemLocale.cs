using System.Runtime.InteropServices;

namespace Velquor.Desktop;

/// <summary>
/// The C library's locale, which a program starts without: the system's own message box draws with it on X11, and in the
/// plain C locale stops at the first letter that is not ASCII, so that an accented or Cyrillic line shows only its start.
/// </summary>
internal static partial class SystemLocale
{
    private const int AllCategories = 6;

    public static void TakeTheSystems()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // The user's locale, or else one that reads UTF-8 wherever the system has it.
        if (SetLocale(AllCategories, "") is null || !IsUtf8())
            SetLocale(AllCategories, "C.UTF-8");
    }

    private static bool IsUtf8() => Marshal.PtrToStringUTF8(SetLocaleRaw(AllCategories, null)) is { } name
        && (name.Contains("UTF-8", StringComparison.OrdinalIgnoreCase) || name.Contains("utf8", StringComparison.OrdinalIgnoreCase));

    private static string? SetLocale(int category, string locale) => Marshal.PtrToStringUTF8(SetLocaleRaw(category, locale));

    [LibraryImport("libc", EntryPoint = "setlocale", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr SetLocaleRaw(int category, string? locale);
}
