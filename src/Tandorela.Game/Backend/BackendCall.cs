using Tandorela.Engine;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Backend;

/// <summary>When a call that shows the busy overlay hides it again. Otherwise its caller does.</summary>
internal enum HideOverlay
{
    Always,
    AfterSuccess,
    Never,
}

/// <summary>
/// The course of every backend call: nothing is sent offline; otherwise the form is posted, the answer is tested, and what the
/// call has stated for a success or a failure is done. It never throws.
/// </summary>
internal sealed class BackendCall<T>(string? logTag, string method, Form form)
    where T : class
{
    private Predicate<DB_Base_Model<T>> passes = answer => answer.Succeeded;
    private Action<DB_Base_Model<T>>? succeeded;
    private Action<DB_Base_Model<T>>? failed;
    private Func<Task>? followUp;
    private HideOverlay? overlay;
    private bool toasts;
    private bool owed;
    private bool repeats;
    private string repeatsFor = "";
    private StepCall? leadsTo;
    private StepCall? madeUpBy;
    private bool logsSuccess = true;

    public bool Uploads { get; init; }

    public BackendCall<T> Busy(HideOverlay hide = HideOverlay.Always, bool when = true) =>
        With(() => overlay = when ? hide : null);

    /// <summary>Shows the error text of a failure in a red toast.</summary>
    public BackendCall<T> Toasting(bool when = true) => With(() => toasts = when);

    /// <summary>Keeps a balance call that did not happen among the <see cref="OwedCalls"/>, to be made again.</summary>
    public BackendCall<T> Owed(bool when = true) => With(() => owed = when);

    /// <summary>
    /// Marks a balance call that may be made again for the same thing (a pending purchase, a waiting result): if an earlier one
    /// for it turns out to have happened after all, this one is taken as it and not sent.
    /// </summary>
    /// <param name="of">
    /// What it is for, where its fields do not tell: the prize, the day or the match gain. The same fields for another thing are
    /// a call of their own.
    /// </param>
    public BackendCall<T> Repeating(string of = "") => With(() => (repeats, repeatsFor) = (true, of));

    /// <summary>
    /// Names the balance call that this one pays for, which its caller makes once this is done. Should this turn out done only
    /// after the caller has given up, the steps make it.
    /// </summary>
    public BackendCall<T> Paying(StepCall next) => With(() => leadsTo = next);

    /// <summary>The balance call that makes up for this one should it not happen, such as a refund of the fee it followed.</summary>
    public BackendCall<T> MadeUpBy(StepCall fallback) => With(() => madeUpBy = fallback);

    /// <summary>Replaces the standard test of the answer.</summary>
    public BackendCall<T> PassingIf(Predicate<DB_Base_Model<T>> test) => With(() => passes = test);

    /// <summary>Adds to the test that the answer must hold a record.</summary>
    public BackendCall<T> NeedingRecord()
    {
        var test = passes;
        return PassingIf(answer => test(answer) && answer.responseData is not null);
    }

    public BackendCall<T> OnSuccess(Action<DB_Base_Model<T>> action) => With(() => succeeded += action);

    public BackendCall<T> OnFailure(Action<DB_Base_Model<T>> action) => With(() => failed += action);

    /// <summary>More to wait for after a success, before the overlay goes.</summary>
    public BackendCall<T> Then(Func<Task> more) => With(() => followUp = more);

    /// <summary>Makes this the first of two requests. The second reports the success of both.</summary>
    public BackendCall<T> LeadingTo(Func<Task> second) => Then(second).With(() => logsSuccess = false);

    /// <summary>Whether the answer passed the test, whatever went wrong afterwards.</summary>
    public async Task<bool> Send(bool offline = true) => GameMod.IsOffline ? offline : await Fetch() is not null;

    /// <summary>The answer if it passed the test; null if it did not, and offline.</summary>
    public async Task<DB_Base_Model<T>?> Fetch()
    {
        if (GameMod.IsOffline)
        {
            return null;
        }

        DB_Base_Model<T>? passed = null;
        var hides = overlay is not null;
        try
        {
            if (overlay is not null)
            {
                PopupManager.Live?.Refresh(true);
            }

            var (answer, isDone) = await Post();
            if (isDone)
            {
                passed = answer;
                await Succeed(answer);
            }
            else
            {
                Fail(answer);
            }

            hides = overlay == HideOverlay.Always || (overlay == HideOverlay.AfterSuccess && passed is not null);
        }
        catch (Exception failure)
        {
            CallLog.Error(logTag ?? method, failure);
        }

        if (hides)
        {
            PopupManager.Live?.Refresh(false);
        }

        return passed;
    }

    /// <summary>
    /// A balance call is a step, whose outcome may be learnt from a read when its answer was lost: then the record read stands in
    /// for the answer. An answer that came but fails the call's test fails it, as for any call.
    /// </summary>
    private async Task<(DB_Base_Model<T> Answer, bool IsDone)> Post()
    {
        if (!BalanceSteps.Changes(method, form.Fields))
        {
            var answer = await Api_Manager.GetInstance.PostAsync<T>(method, form, Uploads);
            return (answer, passes(answer));
        }

        var steps = BalanceSteps.Shared;
        var (sent, outcome) = await steps.Send<T>(method, form, new StepSending(owed, repeats, leadsTo, madeUpBy, Uploads) { RepeatsFor = repeatsFor, Tells = toasts });
        return outcome != StepOutcome.Done ? (sent, false)
            : passes(sent) ? (sent, true)
            : sent.IsClientMade ? (steps.Settled<T>(), true)
            : (sent, false);
    }

    private async Task Succeed(DB_Base_Model<T> answer)
    {
        succeeded?.Invoke(answer);
        await (followUp?.Invoke() ?? Task.CompletedTask);
        if (logTag is not null && logsSuccess)
        {
            CallLog.Ok(logTag);
        }
    }

    private void Fail(DB_Base_Model<T> answer)
    {
        if (logTag is not null)
        {
            CallLog.Warning(logTag, answer.ErrorText);
        }

        failed?.Invoke(answer);

        if (toasts)
        {
            Toast.Failure(answer is { IsClientMade: false, ErrorText.Length: > 0 }
                ? answer.ErrorText
                : LocaleSelector.GetKeyValue("please_try_again"));
        }
    }

    private BackendCall<T> With(Action change)
    {
        change();
        return this;
    }
}
