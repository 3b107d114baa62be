using Tandorela.Engine;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online;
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
    private bool logsSuccess = true;

    public bool Uploads { get; init; }

    public BackendCall<T> Busy(HideOverlay hide = HideOverlay.Always, bool when = true) =>
        With(() => overlay = when ? hide : null);

    /// <summary>Shows the error text of a failure in a red toast.</summary>
    public BackendCall<T> Toasting(bool when = true) => With(() => toasts = when);

    /// <summary>Keeps a call that failed among the <see cref="OwedCalls"/>, to be made again.</summary>
    public BackendCall<T> Owed(bool when = true) => With(() => owed = when);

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
    public async Task<bool> Send(bool offline = true) => GameModManager.IsOffline ? offline : await Fetch() is not null;

    /// <summary>The answer if it passed the test; null if it did not, and offline.</summary>
    public async Task<DB_Base_Model<T>?> Fetch()
    {
        if (GameModManager.IsOffline)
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

            var answer = await Api_Manager.GetInstance.PostAsync<T>(method, form, Uploads);
            if (passes(answer))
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
        if (owed)
        {
            OwedCalls.Shared.Owe(method, form);
        }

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
