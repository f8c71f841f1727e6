using System.Collections;
using System.Numerics;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Sdk.Popups;

/// <summary>The layer's OK popup: it opens with the scale-in and removes its own object when OK is pressed.</summary>
public sealed class TessikSimplePopup : Component
{
    public TessikCurve animationCurve = TessikCurve.PopIn();
    public Node popUpRectTransform = null!;
    public Button okButton = null!;

    private bool _shown;

    public event Action? OnClickOK;

    public void Show()
    {
        Node.SetActive(true);
        popUpRectTransform.LocalScale = Vector2.Zero;
        if (!_shown)
            okButton.OnClick += ClickOK;
        _shown = true;
        StartRoutine(TessikScaleIn.Run(this, animationCurve, popUpRectTransform));
    }

    /// <summary>Makes the popup of a template on the services canvas, shows it and completes when OK is pressed.</summary>
    public static Task ShowFromResourceTask(string resourcePath)
    {
        var popup = Make(resourcePath);
        var pressed = new TaskCompletionSource();
        popup.OnClickOK += () => pressed.TrySetResult();
        popup.Show();
        return pressed.Task;
    }

    /// <summary>The same as a routine, which checks once a frame whether OK has been pressed.</summary>
    public static IEnumerator ShowFromResourceCoroutine(string resourcePath)
    {
        var popup = Make(resourcePath);
        var pressed = false;
        popup.OnClickOK += () => pressed = true;
        popup.Show();
        while (!pressed)
            yield return null;
    }

    private void ClickOK()
    {
        OnClickOK?.Invoke();
        Node.Destroy();
    }

    private static TessikSimplePopup Make(string resourcePath)
    {
        var node = GameHost.Current.Templates.Instantiate(resourcePath, TessikSdk.PopupParent);
        return node.GetComponent<TessikSimplePopup>()
            ?? throw new InvalidOperationException($"The template {resourcePath} carries no simple popup.");
    }
}
