/*
 * Fills one panel of the samples list with buttons that try the system UI. The static Fill makes
 * the component, adds it to the panel and gives its methods to the buttons as click handlers.
 * Handlers return void, so those that start a task let it run on through Forget, with a label
 * naming it. No state is kept between taps.
 */
using System.Numerics;
using Tessik.Engine.Loop;
using Tessik.Engine.Nodes;
using Tessik.Vintra.Kit;
using Tessik.Vintra.SystemUI;
using static Tessik.Brenvik.Samples.SampleParts;

namespace Tessik.Brenvik.Samples.Groups;

/// <summary>The system UI's dialogues, toast, await screen and review prompt.</summary>
public sealed class SystemUISamples : Component
{
    /// <summary>
    /// The height holds both rows: the lower one, centred at 240 and 100 tall, ends at 290, which
    /// leaves 20 units below it.
    /// </summary>
    public static readonly SampleGroup Group = new("System UI", 310, Fill);

    public void Dialogue() =>
        SystemUI.ShowDialogue("Notice", "The system dialogue: one button, over every screen.").Forget("The sample dialogue");

    public void YesNo() => AskYesNo().Forget("The sample yes/no dialogue");

    public void Toast() => SystemUI.ShowToastMessage("Something Happened...");

    /// <summary>Covers the screen while a task runs that fails after a second; the error dialogue follows.</summary>
    public void AwaitFailure() => SystemUI.Await(FailLater()).Forget("The sample await");

    public void Review()
    {
        InAppReviewManager.ShowInAppReview();
        SystemUI.ShowToastMessage("Review prompt asked");
    }

    private static async Task AskYesNo()
    {
        var yes = await SystemUI.ShowDialogueYesNo("Question", "Is this a good day for a walk?");
        SystemUI.ShowToastMessage(yes ? "You said yes" : "You said no");
    }

    private static async Task FailLater()
    {
        await Frames.Delay(1f, realtime: true);
        // The exception is kept in the returned task, so it surfaces where SystemUI.Await awaits
        // it and not in the click handler.
        throw new InvalidOperationException("The sample task failed on purpose.");
    }

    private static void Fill(Node panel, Scene scene)
    {
        var samples = new SystemUISamples();
        var size = new Vector2(290, 100);
        panel.Add(samples);
        // Centres are 318 apart, so 290-wide buttons leave gaps of 28; the lower row sits midway
        // between them, at 341 and 659.
        panel.Add(Button("Dialogue", "Dialogue", KitButton.Orange, new Vector2(182, 140), size, samples.Dialogue));
        panel.Add(Button("YesNo", "Yes / No", KitButton.Orange, new Vector2(500, 140), size, samples.YesNo));
        panel.Add(Button("Toast", "Toast", KitButton.Orange, new Vector2(818, 140), size, samples.Toast));
        panel.Add(Button("Await", "Await", KitButton.Sand, new Vector2(341, 240), size, samples.AwaitFailure));
        panel.Add(Button("Review", "Review", KitButton.Sand, new Vector2(659, 240), size, samples.Review));
    }
}
