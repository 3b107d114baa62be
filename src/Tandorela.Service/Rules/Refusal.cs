using System.Diagnostics.CodeAnalysis;

namespace Tandorela.Service.Rules;

/// <summary>A well-formed request that the rules do not allow. The message is for the player to read.</summary>
public sealed class Refusal(string message) : Exception(message)
{
    internal static void Unless([DoesNotReturnIf(false)] bool allowed, string message)
    {
        if (!allowed)
        {
            throw new Refusal(message);
        }
    }
}
