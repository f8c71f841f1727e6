namespace Tessik.Vintra.SystemUI;

/// <summary>Shows short toast messages, stacked newest lowest.</summary>
public interface IToastMessageViewer
{
    void Show(string message, float duration);
}
