namespace Tessik.Desktop;

/// <summary>The video system could not start: there is no screen to open a window on.</summary>
public sealed class NoDisplayException(string reason) : Exception($"No display available: {reason}");
