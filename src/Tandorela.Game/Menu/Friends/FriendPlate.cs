using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Game.Look;
using Tandorela.Game.Menu.Players;

namespace Tandorela.Game.Menu.Friends;

/// <summary>A player as the friends tab shows them: with whether they are online, and their team.</summary>
internal sealed class FriendPlate
{
    private readonly Label team_nameTMP;

    /// <param name="actions">How many buttons share the row.</param>
    public FriendPlate(int actions)
    {
        var width = FriendsView.PlateWidth(actions);
        var line = PlayerPlate.LineWidth(width);
        Presence = new Presence(line, fadesIn: true);
        var style = PlayerPlate.Detail with { Face = Typeface.ExtraBold, Color = Theme.Violet.Bottom };
        team_nameTMP = Kit.PlayerText(style, line, 42);
        Player = new PlayerPlate(width, Presence, team_nameTMP.Named("team-name"));
    }

    public PlayerPlate Player { get; }

    public Presence Presence { get; }

    public void ShowStanding(string player_online_statu, string team_name)
    {
        Presence.Show(player_online_statu);
        (team_nameTMP.Text, team_nameTMP.Node.Active) = (team_name.ToUpperInvariant(), team_name.Length > 0);
    }
}
