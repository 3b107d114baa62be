using Tandorela.Engine;

namespace Tandorela.Game.Versus;

/// <summary>What a match costs and earns. It outlives scenes, so the menu finds the winnings in it.</summary>
public sealed class EventData : IDataAsset
{
    /// <summary>The entry fee before a bet match; the gold won after a won match; 0 after a loss.</summary>
    public int feeAmount { get; set; }

    /// <summary>Whether the backend already holds the gold won, so that the menu only shows it arriving.</summary>
    public bool feeIsCredited { get; set; }

    /// <summary>
    /// Names the gold of the last win, so that a credit made again for it is known as that one: the next win's gain, even of the
    /// same amount, is a credit of its own.
    /// </summary>
    public string Gain { get; set; } = "";

    /// <summary>The experience that a win earns, and the most that a lost or left match costs.</summary>
    public int NormalGameExperienceValue { get; set; } = 100;
}
