using Tessik.Engine.Platform;

namespace Tessik.Desktop;

/// <summary>The window's size in screen units, kept in the preferences between runs.</summary>
public static class WindowSize
{
    public const string WidthKey = "window.width";
    public const string HeightKey = "window.height";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinimumWidth = 180;
    public const int MinimumHeight = 320;
    public const int MaximumSide = 16384;

    /// <summary>
    /// The remembered size, or the default, clamped to sane bounds and to <paramref name="usableWidth"/>
    /// x <paramref name="usableHeight"/> when the display reports them (zero or less: unknown).
    /// </summary>
    public static (int Width, int Height) Restore(IPreferences preferences, int usableWidth = 0, int usableHeight = 0)
    {
        var width = Clamp(preferences.GetInt(WidthKey, DefaultWidth), MinimumWidth, usableWidth);
        var height = Clamp(preferences.GetInt(HeightKey, DefaultHeight), MinimumHeight, usableHeight);
        return (width, height);
    }

    public static void Store(IPreferences preferences, int width, int height)
    {
        if (width < MinimumWidth || height < MinimumHeight)
            return;
        preferences.SetInt(WidthKey, Math.Min(width, MaximumSide));
        preferences.SetInt(HeightKey, Math.Min(height, MaximumSide));
    }

    private static int Clamp(int value, int minimum, int usable)
    {
        var maximum = usable >= minimum ? Math.Min(usable, MaximumSide) : MaximumSide;
        return Math.Clamp(value, minimum, maximum);
    }
}
