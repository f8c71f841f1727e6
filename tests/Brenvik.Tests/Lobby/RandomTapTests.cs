/*
 * Plays the lobby with a fixed stream of random taps and measures how long the merge screen's move
 * panel stays in flight without a break. The log, the inventory and the longest flight are judged
 * once at the end.
 */
using System.Numerics;
using Tessik.Brenvik.Lobby.Merge;

namespace Brenvik.Tests.Lobby;

/// <summary>Five minutes of a restless thumb: taps anywhere in the lobby, with no error and no input held past a flight.</summary>
public sealed class RandomTapTests
{
    [Fact]
    public void FiveMinutesOfRandomTapsLogNoErrorAndNeverHoldInputLongerThanAFlight()
    {
        static int merges(LobbyFixture lobby) => lobby.Equipment.Inventory.Count(item => item.Type.Rarity > Tessik.Brenvik.Equipments.EquipmentRarity.Common);
        using var lobby = new LobbyFixture();
        // The fixed seed repeats the same taps on each run, so a failure can be reproduced.
        var random = new Random(7);
        var longestHold = 0.0;
        var held = 0.0;
        // 300 s in steps of 0.15 s is about 2000 taps, each followed by nine frames.
        for (var second = 0.0; second < 300; second += 0.15)
        {
            lobby.Rig.Tap(new Vector2(random.Next(0, 540), random.Next(0, 960)));
            for (var frame = 0; frame < 9; frame++)
            {
                lobby.Rig.Step();
                // The popup is looked up again each frame because taps open and close it. With no
                // popup the pattern fails and the count returns to zero.
                var panel = lobby.Scene.FindComponent<EquipmentMergePopup>()?.moveIconPanel;
                if (panel is { IsFlying: true })
                    held += Tessik.TestRig.GameRig.FrameSeconds;
                else
                    held = 0;
                longestHold = Math.Max(longestHold, held);
            }
        }
        Assert.Empty(lobby.Rig.Log.UnexpectedErrors());
        // Guards against an empty pass: without a merge, the flight limit would have proved
        // little.
        Assert.True(merges(lobby) > 0, "the thumb never merged anything");
        // Allows a flight of 0.25 s plus two frames, as time is counted in whole frames.
        Assert.True(longestHold <= 0.25 + 2 * Tessik.TestRig.GameRig.FrameSeconds, $"input held for {longestHold:0.000} s");
    }
}
