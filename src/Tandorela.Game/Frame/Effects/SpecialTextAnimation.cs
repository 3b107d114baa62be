using Tandorela.Engine.Drawing;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;

namespace Tandorela.Game.Frame.Effects;

/// <summary>The glimmer of gold, silver and bronze on the names of a leaderboard's first three.</summary>
public static class SpecialTextAnimation
{
    private const float Time = 0.8f;

    /// <summary>Both ends of the glimmer of a place without a medal, which therefore does not glimmer.</summary>
    private static readonly Color NoMedal = new(1, 235 / 255f, 4 / 255f);

    private static readonly (Color Start, Color End)[] Medals =
    [
        (Color.Hex(0xfff3a0), Color.Hex(0xffb81f)),
        (Color.Hex(0xffffff), Color.Hex(0xa9bbdd)),
        (Color.Hex(0xffd0a0), Color.Hex(0xe07f35)),
    ];

    public static Color LeaderboardStartColor(int index) => MedalOf(index).Start;

    public static Color LeaderboardEndColor(int index) => MedalOf(index).End;

    /// <summary>Tints a white label, until <see cref="StopTextAnimation"/>.</summary>
    public static void StartTextAnimation(Label obj, int index)
    {
        StopTextAnimation(obj);
        obj.Tint = LeaderboardEndColor(index);
        obj.TintTo(LeaderboardStartColor(index), Time).Ease(Ease.InOutSine).PingPong();
    }

    /// <summary>For a pooled row that goes on to show a lower place.</summary>
    public static void StopTextAnimation(Label obj)
    {
        obj.CancelTweens();
        obj.Tint = Color.White;
    }

    private static (Color Start, Color End) MedalOf(int index) =>
        index >= 0 && index < Medals.Length ? Medals[index] : (NoMedal, NoMedal);
}
