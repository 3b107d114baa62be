/*
 * Shows a question over the game and returns the player's answer as a task. Each public method
 * describes its controls in a callback and passes it to Show, which wraps them in a veil and a
 * panel and adds them to the scene. The panel gets no close button, so the task stays pending
 * until a control calls the answer callback.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Look;

namespace Tandorela.Game.Platform.Local;

/// <summary>The windows that a phone's system would show. They lie over the whole game and outlast a change of scene.</summary>
internal static partial class Sheets
{
    private const float Width = 920;
    private const int LongestAccountName = 20;

    private static float Inner => Kit.PanelContentWidth(Width);

    /// <summary>
    /// The 30 is the gap given to Kit.Row and must change with it: an Inner of 800 would give 385 a
    /// button, and 385 + 30 + 385 fills the width.
    /// </summary>
    private static float HalfInner => (Inner - 30) / 2;

    /// <returns>Whether the player allowed it.</returns>
    public static Task<bool> AskForMicrophone() => Show<bool>("microphone-sheet", "microphone_title", answer =>
    [
        Kit.Emblem("icons/microphone", Theme.Blue),
        Kit.Note("microphone_description", Inner, 270),
        Kit.Row(30,
            Kit.Button("microphone-refuse", "microphone_refuse", Theme.Violet, HalfInner).Does(() => answer(false)),
            Kit.Button("microphone-allow", "microphone_allow", Theme.Green, HalfInner).Does(() => answer(true))),
    ]);

    /// <returns>The name of the account; null when the sign-in was cancelled or made to fail.</returns>
    public static Task<string?> AskForAccount(string serviceKey) => Show<string?>("sign-in-sheet", "stand_in_title", answer =>
    {
        // The note is built without a key because its text needs the service's name filled in,
        // which the next statement does.
        var note = Kit.Note(null, Inner, 300);
        note.Caption.Text =
            LocaleSelector.GetKeyValue("stand_in_description", ("service", LocaleSelector.GetKeyValue(serviceKey)));
        var name = Kit.Field("sheet-name", "stand_in_name", Inner, LongestAccountName);
        var confirm = Kit.Button("sheet-confirm", "sign_in_title", Theme.Green, Inner);
        confirm.Does(Confirm);
        confirm.Interactable = false;
        // Blank text keeps the button off, so the trimmed name that Confirm answers with is never
        // empty.
        name.Changed.Bind(text => confirm.Interactable = !string.IsNullOrWhiteSpace(text));
        name.Submitted.Bind(_ => Confirm());
        return
        [
            Kit.Emblem("icons/link", Theme.Blue),
            note,
            name,
            confirm,
            Kit.Row(30,
                Kit.Button("sheet-cancel", "cancel", Theme.Violet, HalfInner, 110).Does(() => answer(null)),
                Kit.Button("sheet-fail", "stand_in_fail", Theme.Red, HalfInner, 110).Does(() => answer(null))),
        ];

        void Confirm()
        {
            // Submitting from the field also comes here without a press of the button, so the
            // button's state is checked again.
            if (confirm.Interactable)
            {
                answer(name.Value.Trim());
            }
        }
    });

    /// <summary>
    /// Builds the content with Answer already in hand, so the controls can close a sheet that is
    /// only placed in the scene afterwards.
    /// </summary>
    private static Task<T> Show<T>(string name, string titleKey, Func<Action<T>, IHasNode[]> content)
    {
        var answered = new TaskCompletionSource<T>();
        var sheet = Kit.Veil(name);
        var title = Kit.Ribbon(titleKey, Width - 200, Theme.Blue);
        World.Current.Scenes.Persist(
            sheet.Holding(Kit.Panel($"{name}-window", title, Width, close: null, content(Answer)).PoppingIn()));
        return answered.Task;

        void Answer(T answer)
        {
            // The sheet goes first because code awaiting the task may run inside TrySetResult. A
            // second answer is ignored there instead of throwing.
            sheet.Destroy();
            answered.TrySetResult(answer);
        }
    }
}
