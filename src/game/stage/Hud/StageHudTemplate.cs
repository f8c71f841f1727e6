using System.Numerics;
using SkiaSharp;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Ui;
using Tessik.Vintra.Canvas;
using Tessik.Vintra.Texts;

namespace Tessik.Brenvik.Stage.Hud;

/// <summary>The stage's canvas: the time, the share gauge with its marker, the gold and the result panel.</summary>
public static class StageHudTemplate
{
    private static readonly SKColor Outline = new(0x2B, 0x22, 0x33);

    public static Node Build()
    {
        var timer = Text(64);
        var percent = Text(40);
        var gold = Text(56);
        var caption = Text(120);
        var fill = new Image(StageArt.Sprite("Gauge_Fill")) { Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0f, RaycastTarget = false };
        var marker = new UiRect { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(24, 70) };
        var restart = new Button();
        var result = new Node("ResultPanel")
        {
            UiRect.Fill(),
            new ColorRect { Color = new SKColor(0, 0, 0, 120) },
            new Node("Panel")
            {
                new UiRect { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(800, 600) },
                new Image(StageArt.Sprite("Result_Panel")),
                new Node("Caption") { new UiRect { Anchor = new Vector2(0.5f, 0.65f), SizeDelta = new Vector2(760, 200) }, caption },
                new Node("Restart")
                {
                    new UiRect { Anchor = new Vector2(0.5f, 0.25f), SizeDelta = new Vector2(420, 150) },
                    new Image(StageArt.Sprite("Button_Restart")),
                    restart,
                    new Node("Label") { UiRect.Fill(), Text(64, TextTableV2.Get("Stage/Restart")) },
                },
            },
        };
        var ui = new StageUI
        {
            timerText = timer,
            percentText = percent,
            gaugeFill = fill,
            gaugeMarker = marker,
            goldText = gold,
            resultPanel = result,
            resultCaption = caption,
            restartButton = restart,
        };
        return new Node("StageUI")
        {
            new Canvas { SortOrder = CanvasLayers.Scene },
            new CanvasScaler(),
            ui,
            new Node("Timer")
            {
                new UiRect { Anchor = new Vector2(0.5f, 0.97f), SizeDelta = new Vector2(300, 100) },
                new Image(StageArt.Sprite("Timer_Frame")) { RaycastTarget = false },
                new Node("Text") { UiRect.Fill(), timer },
            },
            new Node("Gauge")
            {
                new UiRect { Anchor = new Vector2(0.5f, 0.92f), SizeDelta = new Vector2(900, 60) },
                new Image(StageArt.Sprite("Gauge_Back")) { RaycastTarget = false },
                new Node("Fill") { UiRect.Fill(6), fill },
                new Node("Marker") { marker, new Image(StageArt.Sprite("Gauge_Marker")) { RaycastTarget = false } },
                new Node("Text") { UiRect.Fill(), percent },
            },
            new Node("Gold")
            {
                new UiRect { Anchor = new Vector2(0.18f, 0.03f), SizeDelta = new Vector2(300, 100) },
                new Image(StageArt.Sprite("Gold_Frame")) { RaycastTarget = false },
                new Node("Text") { UiRect.Fill(), gold },
            },
            result,
        };
    }

    private static Label Text(float size, string text = "") => new(text)
    {
        FontSize = size,
        Color = SKColors.White,
        OutlineColor = Outline,
        OutlineWidth = size / 8f,
        RaycastTarget = false,
    };
}
