using System.Numerics;
using SkiaSharp;
using Tessik.Brenvik.Stage.BuildMode;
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
    public const float CardAnimationSeconds = 0.1f;
    public const float RefreshSeconds = 0.25f;

    public static Node Build()
    {
        var timer = StageLook.Text(64);
        var percent = StageLook.Text(40);
        var gold = StageLook.Text(56);
        gold.Horizontal = HorizontalAlign.Left;
        var rate = StageLook.Text(34);
        rate.Horizontal = HorizontalAlign.Left;
        var fill = new Image(StageArt.Sprite("Gauge_Fill")) { Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0f, RaycastTarget = false };
        var marker = new UiRect { Anchor = new Vector2(0f, 0.5f), SizeDelta = new Vector2(34, 96) };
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
            new Node("Timer")
            {
                new UiRect { Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), AnchoredPosition = new Vector2(0, 24), SizeDelta = new Vector2(320, 112) },
                new Image(StageArt.Sprite("Timer_Frame")) { RaycastTarget = false },
                new Node("Text") { UiRect.Fill(), timer },
            },
            new Node("Gauge")
            {
                new UiRect { Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), AnchoredPosition = new Vector2(0, 150), SizeDelta = new Vector2(860, 66) },
                gauge,
                new Image(StageArt.Sprite("Gauge_Back")) { RaycastTarget = false },
                new Node("Fill") { UiRect.Fill(7), fill },
                new Node("Frame") { UiRect.Fill(), new Image(StageArt.Sprite("Gauge_Frame")) { RaycastTarget = false } },
                new Node("Marker") { marker, new Image(StageArt.Sprite("Gauge_Marker")) { RaycastTarget = false } },
                new Node("Text") { UiRect.Fill(), percent },
            },
            new Node("Gold")
            {
                new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(24, 30), SizeDelta = new Vector2(260, 96) },
                new Image(StageArt.Sprite("Gold_Frame")) { RaycastTarget = false },
                goldAnimator,
                goldText,
                new Node("Text") { new UiRect { AnchorMin = new Vector2(0.36f, 0f), AnchorMax = Vector2.One, SizeDelta = new Vector2(-12, 0) }, gold },
                new Node("Rate") { new UiRect { Anchor = new Vector2(0f, 1f), Pivot = Vector2.Zero, AnchoredPosition = new Vector2(20, 4), SizeDelta = new Vector2(240, 50) }, rate },
            },
            Hand(),
            result,
        };
    }

    private static Node Hand()
    {
        var refreshGold = StageLook.Text(34);
        var ticketText = StageLook.Text(32);
        var ticketFrame = new Node("Ticket")
        {
            new UiRect { Anchor = new Vector2(0.85f, 0.08f), SizeDelta = new Vector2(64, 64) },
            new Image(StageArt.Sprite("Ticket_Frame")) { RaycastTarget = false },
            new Node("Text") { UiRect.Fill(), ticketText },
        };
        var refresh = StageLook.Button("Refresh", "Refresh_Button", new UiRect { Anchor = new Vector2(0.915f, 0.5f), SizeDelta = new Vector2(150, 230) }, 34, out var refreshButton, out _);
        refresh.AddChild(new Node("Price") { new UiRect { Anchor = new Vector2(0.5f, 0.82f), SizeDelta = new Vector2(150, 56) }, refreshGold });
        refresh.AddChild(ticketFrame);
        var hand = new Node("Hand")
        {
            new UiRect { Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), AnchoredPosition = new Vector2(0, -24), SizeDelta = new Vector2(1050, 300) },
            new BuildingCardContainer { refreshButton = refreshButton, refreshGoldText = refreshGold, refreshTicketFrame = ticketFrame, refreshTicketText = ticketText },
        };
        for (var i = 0; i < CardCount; i++)
            hand.AddChild(Card(i, new Vector2(0.12f + i * 0.2f, 0.5f)));
        hand.AddChild(refresh);
        return hand;
    }

    private static Node Card(int index, Vector2 anchor)
    {
        var icon = new Image { PreserveAspect = true, RaycastTarget = false };
        var level = StageLook.Text(34);
        var price = StageLook.Text(40);
        var grades = new Node[3];
        var body = new Node("Body") { UiRect.Fill(), new CanvasGroup(), CardAnimator() };
        for (var g = 0; g < grades.Length; g++)
        {
            grades[g] = new Node("Grade" + (g + 1)) { UiRect.Fill(10), new Image(StageArt.Sprite("Card_Grade_" + (g + 1))) { RaycastTarget = false } };
            grades[g].SetActive(false);
        }
        body.AddChild(new Node("Frame") { UiRect.Fill(), new Image(StageArt.Sprite("Card_Frame")) });
        foreach (var grade in grades)
            body.AddChild(grade);
        body.AddChild(new Node("Icon") { new UiRect { Anchor = new Vector2(0.5f, 0.44f), SizeDelta = new Vector2(150, 150) }, icon });
        body.AddChild(new Node("Level")
        {
            new UiRect { Anchor = new Vector2(0.3f, 0.1f), SizeDelta = new Vector2(100, 48) },
            new Image(StageArt.Sprite("Card_Level")) { RaycastTarget = false },
            new Node("Text") { UiRect.Fill(), level },
        });
        body.AddChild(new Node("Price") { new UiRect { Anchor = new Vector2(0.5f, 0.87f), SizeDelta = new Vector2(190, 56) }, price });
        return new Node("Card" + index)
        {
            new UiRect { Anchor = anchor, SizeDelta = new Vector2(196, 276) },
            new Button(),
            new BuildingCard { gradeBgs = grades, icon = icon, leveltext = level, goldText = price },
            body,
        };
    }

    // "Refresh" flips the card, "Drag" lifts and dims it, "Idle" puts it back; all on real time.
    private static ClipAnimator CardAnimator()
    {
        var animator = new ClipAnimator();
        animator.AddClip(BuildingCard.RefreshTrigger, static node => Tween.Sequence()
            .Append(node.ScaleTo(new Vector2(0f, 1f), RefreshSeconds / 2).SetEase(Ease.InQuad))
            .Append(node.ScaleTo(Vector2.One, RefreshSeconds / 2).SetEase(Ease.OutQuad))
            .Join(Fade(node, 1f, RefreshSeconds / 2))).SetUnscaled();
        animator.AddClip(BuildingCard.DragTrigger, static node => Tween.Sequence()
            .Append(node.ScaleTo(1.08f, CardAnimationSeconds).SetEase(Ease.OutQuad))
            .Join(Fade(node, 0.5f, CardAnimationSeconds))).SetUnscaled();
        animator.AddClip(BuildingCard.IdleTrigger, static node => Tween.Sequence()
            .Append(node.ScaleTo(1f, CardAnimationSeconds).SetEase(Ease.OutQuad))
            .Join(Fade(node, 1f, CardAnimationSeconds))).SetUnscaled();
        return animator;
    }

    private static Tween Fade(Node node, float alpha, float seconds)
    {
        var group = node.GetComponent<CanvasGroup>()!;
        return Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, seconds);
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
            new ColorRect { Color = new SKColor(0x1A, 0x12, 0x20, 150) },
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
