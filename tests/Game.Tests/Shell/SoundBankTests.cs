/*
 * Checks the sound bank: that its slots are filled, how its indexes count, and that its object
 * sounds share one channel. Tests ask SoundManager for a sound and then look at what the host
 * recorded, either the list of clips played or the clip now on the controller's voice. Playing
 * needs at least one frame after the scene has loaded, which GameRig.At provides and the last test
 * leaves out on purpose.
 */
using Pebbleton.Engine.Audio;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Tests.Shell;

public class SoundBankTests
{
    /// <summary>
    /// Clears the record, so sounds played while the menu started do not count. The caller takes
    /// over the host and has to dispose it, which the tests do with a using on the name _.
    /// </summary>
    static (HeadlessHost host, SoundManager bank) Bank()
    {
        var host = GameRig.At("1.MainMenu");
        host.Sounds.Clear();
        return (host, SoundManager.Instance!);
    }

    static string? Channel(HeadlessHost host, SoundManager bank) => host.Sounds.CurrentClip(bank.Controller!.Voice);

    [Fact]
    public void Every_slot_of_the_bank_is_filled_with_a_distinct_clip()
    {
        var (host, bank) = Bank();
        using var _ = host;
        // Object sounds count from 1, so the range runs from 1 to 48 inclusive.
        var singles = Enumerable.Range(1, 48).Select(bank.ObjectSound).ToList();
        Assert.All(singles, c => Assert.NotNull(c));
        Assert.Equal(48, singles.Select(c => c!.Name).Distinct().Count());
        var lists = new[] { bank.clickSound, bank.PianoClickes, bank.Numbers, bank.BabySounds, bank.BabyLaughing, bank.DragonsRoar,
            bank.particleSounds, bank.Robot, bank.Abc, bank.Bird, bank.Cartoon };
        Assert.All(lists, l => Assert.NotEmpty(l));
        Assert.Equal(10, bank.Numbers.Count);
        Assert.Equal(26, bank.Abc.Count);
        // Names must be unique over the single slots and the lists together, so a clip used both
        // as a click and as an object sound would fail here.
        var all = singles.Concat(lists.SelectMany(l => l)).Select(c => c!.Name).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.All(singles.Concat(lists.SelectMany(l => l)), c => Assert.InRange(c!.Length, 0.03f, 3f));
    }

    [Fact]
    public void One_channel_a_new_request_cuts_the_old_an_empty_slot_silences_it_and_out_of_range_indexes_change_nothing()
    {
        var (host, bank) = Bank();
        using var _ = host;
        bank.PlayObjectsSounds(10);
        host.Step();
        Assert.Equal("obj_cabin", Channel(host, bank));
        bank.PlayObjectsSounds(14);
        host.Step();
        Assert.Equal("obj_eat", Channel(host, bank));
        Assert.Equal(new[] { "obj_cabin", "obj_eat" }, host.Played());
        // 0 and 49 lie just outside 1 to 48. They must leave obj_eat running, unlike an empty slot
        // inside the range, which silences the channel.
        bank.PlayObjectsSounds(0);
        bank.PlayObjectsSounds(49);
        host.Step();
        Assert.Equal("obj_eat", Channel(host, bank));
        Assert.True(bank.Controller!.IsPlaying);
        bank.StopSound();
        host.Step();
        Assert.False(bank.Controller.IsPlaying);
        Assert.Null(bank.Controller.Clip);
        Assert.Null(Channel(host, bank));

        // Something has to be playing first, or the silence after the empty slot would prove
        // nothing. Index 14 is the Eat slot, as obj_eat above shows.
        bank.PlayObjectsSounds(10);
        bank.Eat = null;                                    // a slot the scene left empty
        bank.PlayObjectsSounds(14);
        host.Step();
        Assert.False(bank.Controller.IsPlaying);
        Assert.Null(Channel(host, bank));
    }

    [Fact]
    public void Piano_wraps_and_numbers_and_letters_are_indexed_as_callers_count()
    {
        var (host, bank) = Bank();
        using var _ = host;
        // With four keys left, six presses run past the end: the fifth and sixth give piano_1 and
        // piano_2 again.
        bank.PianoClickes = bank.PianoClickes.Take(4).ToList();
        for (int i = 0; i < 6; i++) bank.PlayPiano();
        Assert.Equal(new[] { "piano_1", "piano_2", "piano_3", "piano_4", "piano_1", "piano_2" }, host.Played());
        host.Sounds.Clear();
        // Numbers count from 1 and letters from 0, so the first clip is 1 in one list and 0 in the
        // other. The three calls after these miss the ranges by one and must add nothing to the
        // record.
        bank.NumbersClicked(1);
        bank.playAbc(0);
        bank.NumbersClicked(0);
        bank.NumbersClicked(11);
        bank.playAbc(26);
        Assert.Equal(new[] { "number_1", "letter_a" }, host.Played());
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void The_first_bank_survives_and_later_copies_are_gone_after_a_scene_load()
    {
        var (host, bank) = Bank();
        using var _ = host;
        // Started before the loads, so the last assert shows that the channel and its clip survive
        // along with the bank.
        bank.PlayObjectsSounds(9);
        host.Load("2.Selection");
        host.Load("1.MainMenu");
        Assert.Same(bank, SoundManager.Instance);
        Assert.Single(host.Runtime.FindObjectsOfType<SoundManager>());
        Assert.Equal("obj_flush", Channel(host, bank));
    }

    [Fact]
    public void Requests_before_the_bank_binds_its_channel_play_nothing()
    {
        using var host = GameRig.Start();
        host.Runtime.Scenes.LoadNow("1.MainMenu"); // awake, no frame yet
        SoundManager.Instance!.PlayObjectsSounds(5);
        SoundManager.Instance.playClick();
        // Only object and click sounds are ruled out, so other sounds the scene starts by itself
        // do not fail the test.
        Assert.DoesNotContain(host.Played(), c => c.StartsWith("obj_") || c.StartsWith("click_"));
    }
}
