using System.Numerics;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;

namespace Tessik.Sdk.Popups;

/// <summary>A policy page shown in the game's own window: its text and an OK button that closes it.</summary>
public sealed class TessikPolicyPage : Component
{
    public const string Resource = "TessikPolicyPage";

    public TessikCurve animationCurve = TessikCurve.PopIn();
    public Node popUpRectTransform = null!;
    public Label pageText = null!;
    public Button okButton = null!;

    public void Show(string text)
    {
        pageText.Text = text;
        popUpRectTransform.LocalScale = Vector2.Zero;
        okButton.OnClick += Node.Destroy;
        StartRoutine(TessikScaleIn.Run(this, animationCurve, popUpRectTransform));
    }
}
