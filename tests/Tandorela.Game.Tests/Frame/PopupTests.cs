/*
 * Exercises the popup manager's small and big dialogs, its toasts and its busy overlay in a
 * running game. Dialog tests open a question through Ask or AskBig, tap buttons by name and
 * compare the answers list, to which the actions write. Toast tests let game time pass and then
 * look at what hangs in the toast area, so their waits are tied to the opening and closing times
 * they pass in.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Look;

namespace Tandorela.Game.Tests.Frame;

public sealed class PopupTests : IDisposable
{
    private readonly Pilot game = Pilot.Launch(new PilotOptions { Scene = () => new Node() });
    private readonly List<string> answers = [];

    private PopupManager Popups => game.Read(() => PopupManager.Instance);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The taps are yes, yes, no, no. In both dialogs the second yes adds nothing. The small
    /// dialog's no still runs at the second tap, whereas the big one's is used up by the first,
    /// hence one answer fewer.
    /// </summary>
    [Theory]
    [InlineData("mini-dialog", "invite, not invite, not invite")]
    [InlineData("dialog", "invite, not invite")]
    public void A_second_question_replaces_the_first_ones_actions_and_a_yes_is_used_up(string dialog, string expected)
    {
        Action<string> ask = dialog == "dialog" ? AskBig : Ask;
        ask("delete");
        ask("invite");
        game.Tap($"{dialog}-yes");
        game.Tap($"{dialog}-yes");
        game.Tap($"{dialog}-no");
        game.Tap($"{dialog}-no");

        Assert.Equal(expected, string.Join(", ", answers));
    }

    [Fact]
    public void A_yes_may_ask_the_next_question()
    {
        // The action sets a new yes action while it is itself running. If the dialog cleared its
        // action after the call instead of before, the new question would be lost and the second
        // tap would record nothing.
        game.Do(() => Popups.MiniShowAllButton("y", "n").MiniShowPanel().MiniYesAction(() => Ask("really")));
        game.Tap("mini-dialog-yes");
        Assert.Empty(answers);

        game.Tap("mini-dialog-yes");
        Assert.Equal(["really"], answers);
    }

    [Theory]
    [InlineData(false, "mini-dialog-no mini-dialog-yes")]
    [InlineData(true, "mini-dialog-yes")]
    public void One_button_leaves_the_other_as_it_is_unless_told_to_close_it(bool closeOther, string buttons)
    {
        Ask("first");
        game.Do(() => Popups.MiniYesButt("ok", closeOther));
        game.Wait(0.5f);
        Assert.Equal(buttons, string.Join(' ', game.Targets()));
    }

    [Fact]
    public void Only_pure_red_and_green_make_toasts_and_each_goes_back_to_its_pool()
    {
        // Neither call may show a toast: the first colour is not fully opaque, and the second call
        // passes false for its third argument.
        game.Do(() => Popups
            .ShowWarningApi(Color.Red with { A = 0.99f }, "off colour", true, 1, 0.5f)
            .ShowWarningApi(Color.Red, "silent", false, 1, 0.5f));
        for (var i = 0; i < 5; i++)
        {
            game.Do(() => Toast.Failure("shown", closeTime: 1));
        }

        // After one second all five are still up, and their captions show that the two calls above
        // added none.
        game.Wait(1);
        Assert.Equal(Enumerable.Repeat("shown", 5), game.Find("toast-area").Children.Select(toast => toast.Caption.Text));
        game.Wait(1);
        Assert.Equal(5, game.Read(() => ObjectPooling.Instance.UIFindByPoolType(UIPoolType.WarningFailed).FreeCount));
    }

    /// <summary>
    /// A channel may be off by a millionth but not by a ten-thousandth, as the alpha of 0.9999
    /// shows. Yellow has full red and full green and counts as neither.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, "toast-failure")]
    [InlineData(0.999999f, 0, 0, 1, "toast-failure")]
    [InlineData(0, 1, 0.000001f, 1, "toast-success")]
    [InlineData(1, 0, 0, 0.9999f, "")]
    [InlineData(1, 1, 0, 1, "")]
    public void A_red_or_green_that_is_off_by_a_rounding_still_makes_its_toast(float r, float g, float b, float a, string toast)
    {
        game.Do(() => Popups.ShowWarningApi(new Color(r, g, b, a), "computed", true, 1, 0.5f));
        game.Wait(0.5f);
        Assert.Equal(toast, string.Concat(game.Find("toast-area").Children.Select(shown => shown.Name)));
    }

    [Fact]
    public void A_toast_slides_in_and_fades_out_at_an_even_pace()
    {
        game.Do(() => Toast.Failure("even", closeTime: 2, openTime: 0.5f));
        // The toast starts above or below the visible area by the screen's height plus 50, and
        // this is the value that its position is measured against.
        var start = game.Read(() => -Screen.Height - 50);
        game.Wait(WarningContainer.speed / 2);
        // Half-way through an even slide to 0, half of the starting offset is left, so the ratio
        // is about 0.5.
        Assert.InRange(game.Read(() => game.Find("toast-failure").Position.Y) / start, 0.4f, 0.6f);

        // The waits add up to 1.5 seconds: 0.5 to open and 1 of the 2 seconds to close, which
        // leaves the alpha near a half.
        game.Wait(0.5f - (WarningContainer.speed / 2) + 1);
        Assert.InRange(game.Read(() => game.Find("toast-failure").Alpha), 0.4f, 0.6f);
    }

    /// <summary>Only the small dialog's yes gives its click feedback before its action; the others give it after.</summary>
    [Theory]
    [InlineData("mini-dialog-yes", 1)]
    [InlineData("mini-dialog-no", 0)]
    [InlineData("dialog-yes", 0)]
    [InlineData("dialog-no", 0)]
    public void The_click_feedback_comes_before_or_after_the_action(string button, int feltFirst)
    {
        var felt = game.Device.Vibrations;
        // If the action never ran, the -1 would make the difference below negative and fail the
        // test.
        var feltAtAction = -1;
        Action answer = () => feltAtAction = felt.Count;
        game.Do(() => game.Store.PlayerSettings.player_vibration = "active");
        game.Do(() => _ = button.StartsWith("mini", StringComparison.Ordinal)
            ? Popups.MiniShowAllButton("y", "n").MiniShowPanel().MiniYesAction(answer).MiniNoAction(answer)
            : Popups.ShowAllButton("y", "n").ShowPanel().YesAction(answer).NoAction(answer));
        // Counted once the dialog is open, so that feedback given earlier does not matter.
        var before = felt.Count;

        game.Tap(button);

        // The first number is the feedback felt by the time the action ran, 1 or 0; the second
        // shows that one tap gives exactly one.
        Assert.Equal((feltFirst, 1), (feltAtAction - before, felt.Count - before));
    }

    [Fact]
    public void The_busy_overlay_does_not_count_its_callers()
    {
        // Two calls turn it on and a single one turns it off: the last call wins.
        game.Do(() => Popups.Refresh(true).Refresh(true).Refresh(false));
        Assert.False(game.Shows("busy"));
    }

    private void AskBig(string question) => game.Do(() => Popups.ShowAllButton("y", "n").ShowPanel()
        .YesAction(() => answers.Add(question))
        .NoAction(() => answers.Add($"not {question}")));

    private void Ask(string question) => game.Do(() => Popups.MiniShowAllButton("y", "n").MiniShowPanel()
        .MiniYesAction(() => answers.Add(question))
        .MiniNoAction(() => answers.Add($"not {question}")));
}
