using System.Numerics;
using Tessik.Brenvik.Stage.BuildMode;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Engine.Nodes;
using Tessik.Engine.Text;
using Tessik.Engine.Tweens;
using Tessik.Engine.Ui;
using Tessik.Vintra.Canvas;
using Tessik.Vintra.Kit;
using Tessik.Vintra.Screens;
using Tessik.Vintra.Texts;

namespace Tessik.Brenvik.Stage.Hud;

/// <summary>
/// The stage's screen: the time and the share gauge at the top, the gold at the top left, the hand of
/// four cards with the refresh button at the bottom, and the result panel over everything.
/// </summary>
public static class StageHudTemplate
{
    public const int CardCount = 4;

    // In canvas units. The top bar is as low as it can be and the hand as short: the board shows between
    // them. At the camera's start the enemy's castles stand at the top edge of the view, two tiles either
    // side of the middle: the gold box ends and the timer begins short of them, so that what shows of
    // them stays in sight.
    private const float HandHeight = 248;
    private const float CardWidth = 204;
    private const float CardGap = 16;

    public static Node Build()
    {
        var timer = StageLook.Text(58);
        var percent = StageLook.Text(34);
        // At the gauge's left end: the clear marker stands near its middle.
        percent.Horizontal = HorizontalAlign.Left;
        var gold = StageLook.Text(48);
        gold.Horizontal = HorizontalAlign.Left;
        gold.AutoSize = true;
        gold.MinFontSize = 28;
        var rate = StageLook.Text(28);
        rate.Horizontal = HorizontalAlign.Left;
        var fill = new Image(StageArt.Sprite("Gauge_Fill")) { Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0f, RaycastTarget = false };
        var marker = new UiRect { Anchor = new Vector2(0f, 0.5f), SizeDelta = new Vector2(30, 76) };
        var gauge = new BarGauge { fillImage = fill, fillText = percent };
        var goldAnimator = new ClipAnimator();
        goldAnimator.AddClip(GoldText.ActionTrigger, static node =>
            Tween.Sequence().Append(node.ScaleTo(1.12f, 0.06f)).Append(node.ScaleTo(1f, 0.1f).SetEase(Ease.OutQuad))).SetUnscaled().SetReusable();
        var goldText = new GoldText { goldText = gold, goldPerSecondText = rate, goldTextAnimator = goldAnimator };
        var result = ResultPanel(out var restart, out var win, out var fail);
        var ui = new StageUI
        {
            timerText = timer,
            stagePercentGauge = gauge,
            conditionRect = marker,
            goldText = goldText,
            stageResultPanel = result,
            winText = win,
            failText = fail,
            restartButton = restart,
        };
        return new Node("StageUI")
        {
            new Canvas { SortOrder = CanvasLayers.Scene },
            new CanvasScaler(),
            ui,
            // Over the board's column: on a landscape window the board stands in the middle.
            new Node("Top")
            {
                new UiRect(),
                new BoardColumn(),
                new Node("Timer")
                {
                    new UiRect { Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), AnchoredPosition = new Vector2(0, 16), SizeDelta = new Vector2(270, 96) },
                    new Image(StageArt.Sprite("Timer_Frame")) { RaycastTarget = false },
                    // Right of the hourglass drawn at the frame's left end.
                    new Node("Text") { new UiRect { AnchorMin = new Vector2(0.26f, 0f), AnchorMax = new Vector2(0.96f, 1f), SizeDelta = Vector2.Zero }, timer },
                },
                new Node("Gauge")
                {
                    new UiRect { Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), AnchoredPosition = new Vector2(0, 122), SizeDelta = new Vector2(1000, 52) },
                    gauge,
                    new Image(StageArt.Sprite("Gauge_Back")) { RaycastTarget = false },
                    new Node("Fill") { UiRect.Fill(7), fill },
                    new Node("Frame") { UiRect.Fill(), new Image(StageArt.Sprite("Gauge_Frame")) { RaycastTarget = false } },
                    new Node("Marker") { marker, new Image(StageArt.Sprite("Gauge_Marker")) { RaycastTarget = false } },
                    new Node("Text") { new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, AnchoredPosition = new Vector2(12, 0), SizeDelta = new Vector2(-56, 0) }, percent },
                },
                new Node("Gold")
                {
                    // Pivot in the middle, so that the pulse on a rise grows evenly and stays clear of its neighbours.
                    new UiRect { Anchor = Vector2.Zero, AnchoredPosition = new Vector2(20 + 130, 16 + 48), SizeDelta = new Vector2(260, 96) },
                    new Image(StageArt.Sprite("Gold_Frame")) { RaycastTarget = false },
                    goldAnimator,
                    goldText,
                    // Right of the coin drawn at the frame's left end: the amount, and the rate under it.
                    new Node("Text") { new UiRect { AnchorMin = new Vector2(0.32f, 0.04f), AnchorMax = new Vector2(0.96f, 0.62f), SizeDelta = Vector2.Zero }, gold },
                    new Node("Rate") { new UiRect { AnchorMin = new Vector2(0.33f, 0.56f), AnchorMax = new Vector2(0.96f, 0.94f), SizeDelta = Vector2.Zero }, rate },
                },
            },
            Hand(),
            result,
        };
    }

    private static Node Hand()
    {
        var refreshGold = StageLook.Text(32);
        refreshGold.AutoSize = true;
        refreshGold.MinFontSize = 22;
        var ticketText = StageLook.Text(30);
        var ticketFrame = new Node("Ticket")
        {
            new UiRect { Anchor = new Vector2(1f, 0f), AnchoredPosition = new Vector2(-14, 14), SizeDelta = new Vector2(70, 52) },
            new Image(StageArt.Sprite("Ticket_Frame")) { RaycastTarget = false },
            new Node("Text") { UiRect.Fill(), ticketText },
        };
        var refresh = StageLook.Button("Refresh", "Refresh_Button", new UiRect { Anchor = new Vector2(1f, 0.5f), Pivot = new Vector2(1f, 0.5f), SizeDelta = new Vector2(156, 232) }, 34, out var refreshButton, out _);
        // Under the arrows drawn in the button's upper half.
        refresh.AddChild(new Node("Price") { new UiRect { Anchor = new Vector2(0.5f, 0.8f), SizeDelta = new Vector2(136, 50) }, refreshGold });
        refresh.AddChild(ticketFrame);
        var hand = new Node("Hand")
        {
            new UiRect { Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), AnchoredPosition = new Vector2(0, -16), SizeDelta = new Vector2(1040, HandHeight - 16) },
            new BuildingCardContainer { refreshButton = refreshButton, refreshGoldText = refreshGold, refreshTicketFrame = ticketFrame, refreshTicketText = ticketText },
        };
        for (var i = 0; i < CardCount; i++)
            hand.AddChild(Card(i, new Vector2(i * (CardWidth + CardGap), 0f)));
        hand.AddChild(refresh);
        return hand;
    }

    private static Node Card(int index, Vector2 position)
    {
        var icon = new Image { PreserveAspect = true, RaycastTarget = false };
        var level = StageLook.Text(28);
        var price = StageLook.Text(38);
        var grades = new Node[3];
        var body = new Node("Body") { UiRect.Fill(), new CanvasGroup(), new CardMotion() };
        for (var g = 0; g < grades.Length; g++)
        {
            // The grade colours the card's window above the price strip.
            grades[g] = new Node("Grade" + (g + 1))
            {
                new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1f, 0.76f), Pivot = new Vector2(0.5f, 0f), AnchoredPosition = new Vector2(0, 12), SizeDelta = new Vector2(-24, -12) },
                new Image(StageArt.Sprite("Card_Grade_" + (g + 1))) { RaycastTarget = false },
            };
            grades[g].SetActive(false);
        }
        body.AddChild(new Node("Frame") { UiRect.Fill(), new Image(StageArt.Sprite("Card_Frame")) });
        foreach (var grade in grades)
            body.AddChild(grade);
        body.AddChild(new Node("Icon") { new UiRect { Anchor = new Vector2(0.5f, 0.45f), SizeDelta = new Vector2(140, 140) }, icon });
        body.AddChild(new Node("Level")
        {
            new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(4, 2), SizeDelta = new Vector2(86, 42) },
            new Image(StageArt.Sprite("Card_Level")) { RaycastTarget = false },
            new Node("Text") { UiRect.Fill(), level },
        });
        body.AddChild(new Node("Price") { new UiRect { Anchor = new Vector2(0.5f, 0.88f), SizeDelta = new Vector2(180, 50) }, price });
        return new Node("Card" + index)
        {
            new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = position, SizeDelta = new Vector2(CardWidth, HandHeight - 16) },
            new Button(),
            new BuildingCard { gradeBgs = grades, icon = icon, leveltext = level, goldText = price },
            body,
        };
    }

    private static Node ResultPanel(out Button restart, out Node win, out Node fail)
    {
        var restartNode = StageLook.Button("Restart", "Button_Restart", new UiRect { Anchor = new Vector2(0.5f, 0.78f), SizeDelta = new Vector2(420, 150) }, 64, out restart, out var restartLabel);
        restartLabel.Text = TextTableV2.Get("Stage/Restart");
        win = Caption("Win", "Result_Win", "Stage/Win");
        fail = Caption("Fail", "Result_Fail", "Stage/Fail");
        return new Node("ResultPanel")
        {
            UiRect.Fill(),
            // Modal: the backdrop takes every press meant for the board or the hand.
            new ColorRect { Color = Palette.ResultDim },
            new Node("Panel")
            {
                new UiRect { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(820, 640) },
                new Image(StageArt.Sprite("Result_Panel")),
                win,
                fail,
                restartNode,
            },
        };
    }

    private static Node Caption(string name, string sprite, string textKey) => new(name)
    {
        new UiRect { Anchor = new Vector2(0.5f, 0.36f), SizeDelta = new Vector2(640, 260) },
        new Image(StageArt.Sprite(sprite)) { RaycastTarget = false, PreserveAspect = true },
        new Node("Text") { new UiRect { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(640, 150) }, StageLook.Text(110, TextTableV2.Get(textKey)) },
    };

    /// <summary>The stage's screen system, for its popups; its views draw over the HUD.</summary>
    public static Node Screens()
    {
        var views = new Node("Views") { UiRect.Fill() };
        var pool = new Node("Pool");
        pool.SetActive(false);
        return new Node("StageCanvas")
        {
            new Canvas { SortOrder = CanvasLayers.Scene },
            new CanvasScaler(),
            new VintraCanvas { viewParent = views, uiPoolParent = pool },
            views,
            pool,
        };
    }
}
