using Tandorela.Engine;

namespace Tandorela.Game.Platform.Local;

/// <summary>Only the microphone is asked for. A grant is remembered for good, and a refusal until the next launch.</summary>
public sealed class LocalPermissions : IPermissions
{
    public const string MicrophoneKey = "MicrophoneAllowed";

    private bool hasAsked;

    public bool IsGranted(string permission) => permission != Permission.Microphone || World.Current.Stored.HasKey(MicrophoneKey);

    public void Request(string permission)
    {
        if (!IsGranted(permission) && !hasAsked)
        {
            hasAsked = true;
            Ask().Forget();
        }
    }

    private static async Task Ask()
    {
        if (await Sheets.AskForMicrophone())
        {
            World.Current.Stored.SetInt(MicrophoneKey, 1);
        }
    }
}
