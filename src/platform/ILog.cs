namespace Tessik.Engine.Platform;

/// <summary>The game's log. Messages are plain text; formatting is the caller's.</summary>
public interface ILog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message, Exception? exception = null);
}
