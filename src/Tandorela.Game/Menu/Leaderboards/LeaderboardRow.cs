/*
 * Shows one standing, of a player or a team, as a pressable row that is pooled and reused. Build
 * makes the nodes once; Show fills them for a place and passes the index to DecideMedal. From then
 * on OnUpdate compares the row's position with the list's edges and scales the row when it crosses
 * them. The shine is not started here but by LeaderboardState, which calls ShinyEffectControl on
 * the rows in sight of the player's chosen board.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Layout;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.Menu.Leaderboards;

/// <summary>A player or, if it has an icon, a team on a leaderboard.</summary>
internal sealed record Standing(int Id, string Name, int Score, string TeamName = "", int? TeamIcon = null);

/// <summary>One place of any of the boards. It grows to its full size when it scrolls into sight.</summary>
internal sealed class LeaderboardRow : Component
{
    private const float Width = 960;
    private const float Height = 140;
    private const float HiddenScale = 0.85f;
    private const float PopTime = 0.65f;

    /// <summary>
    /// The length of this array sets how many places count as medal places, for the card's colour
    /// as well as the medal and the name's animation.
    /// </summary>
    private static readonly string[] Medals = ["icons/medal-gold", "icons/medal-silver", "icons/medal-bronze"];

    private static UIMachine Menu => UIMachine.Instance;

    private readonly Image card = Kit.Picture(null, Width, Height);
    private readonly Image MedalImage = Kit.Picture(null, 116);
    private readonly Image team_avatar = Kit.Picture(null, 104);
    private readonly Label order_text = Kit.Value(Theme.Heading with { Wraps = false }, 110, 70);
    private readonly Label name = Kit.PlayerText(Theme.Heading.Left with { Size = 48, Wraps = false }, 380, 64);
    private readonly Label player_team_name =
        Kit.PlayerText(Theme.Small.Left with { Color = Theme.Lilac, Wraps = false }, 380, 42);
    private readonly Label score = Kit.Value(Theme.Caption with { Wraps = false }, 180, 60);
    private readonly Shine shinyEffect = new();
    /// <summary>
    /// The press handler is bound once in Build and reads this field when pressed, so a reused row
    /// opens the player it shows now.
    /// </summary>
    private Standing standing = new(0, "", 0);
    private bool isVisible;

    public void Show(Standing shown, int index)
    {
        var player = ModelContainer.Shared.Player;
        // Player and team ids are compared with different fields, as a team could have the same
        // number as the player.
        var isOwn = shown.Id == (shown.TeamIcon is null ? player.player_id : player.player_team_id);
        // Being the own row outranks a medal place: the player in first place gets blue, not
        // violet.
        var palette = isOwn ? Theme.Blue : index < Medals.Length ? Theme.Violet : Theme.Night;
        card.Sprite = new SlabSprite(palette, Radius: 32, Lip: 10) { Glossy = false };
        (standing, name.Text, score.Text) = (shown, shown.Name, $"{shown.Score}");
        (player_team_name.Text, player_team_name.Node.Active) = (shown.TeamName, shown.TeamName.Length > 0);
        team_avatar.Node.Active = shown.TeamIcon is not null;
        // A player's row takes picture 0 merely to have a valid index; the line above has hidden
        // the image.
        team_avatar.Sprite = Avatars.Shared.teamAvatars[shown.TeamIcon ?? 0];
        Node.Name = $"place-{index + 1}";
        DecideMedal(index);
    }

    /// <summary>Only the medal places shine.</summary>
    public void ShinyEffectControl()
    {
        if (MedalImage.Sprite is not null)
        {
            shinyEffect.TweenValue(0, 1, 1, position => shinyEffect.Position = position);
        }
    }

    public Node Build() => Kit.Pressable("place", Width, Height, card.With(shinyEffect).Holding(
            MedalImage.At(-400, 5).Holding(order_text),
            Kit.Box(520, Height).With(new RowLayout { Spacing = 16, Along = Align.Start }).At(-60, 5)
                .Holding(team_avatar, Kit.Column(-4, name, player_team_name)),
            Kit.Well(230, 76).At(340, 5).Holding(Kit.Picture("icons/trophy", 84).At(-105, 0), score.At(22, 0))))
        .Does(OpenOtherPlayerPopup).With(this).Node;

    /// <summary>
    /// Flag and scale are reset together. If a reused row kept isVisible as true, CheckVisibility
    /// would see no change and leave it small.
    /// </summary>
    protected override void OnEnable() => (isVisible, Node.Scale) = (false, new Vector2(HiddenScale));

    protected override void OnUpdate() => CheckVisibility();

    protected override void OnDisable() => shinyEffect.Position = 0;

    private void DecideMedal(int index)
    {
        // Index 0 gives the first medal and no number; index 3 is past the medals and gives "4".
        var hasMedal = index < Medals.Length;
        (MedalImage.Sprite, order_text.Text) = hasMedal ? ((Sprite?)Medals[index], "") : (null, $"{index + 1}");
        // Stopped in either case, since the row may still animate the name from an earlier medal
        // place.
        SpecialTextAnimation.StopTextAnimation(name);
        if (hasMedal)
        {
            SpecialTextAnimation.StartTextAnimation(name, index);
        }
    }

    /// <summary>A row is in sight only while all of it lies inside the list. Its own scale does not count.</summary>
    private void CheckVisibility()
    {
        // The row's centre, measured from the list's, plus half its height must stay below half
        // the list's height. In a list 800 high, a centre 329 away gives 399 < 400 and is in
        // sight; 330 gives 400 and is not. Comparing with isVisible starts one tween for each
        // crossing instead of one per frame.
        if (Node.Parent is { Parent: { } list } rows
            && MathF.Abs(rows.Y + Node.Y) + (Height / 2) < list.Size.Y / 2 != isVisible)
        {
            isVisible = !isVisible;
            this.ScaleTo(isVisible ? 1 : HiddenScale, PopTime).Ease(Ease.OutBounce);
        }
    }

    private void OpenOtherPlayerPopup()
    {
        // Team rows can be pressed too, but have no player to open.
        if (standing.TeamIcon is null)
        {
            Menu.OtherPlayerButton.Raise(standing.Id);
        }
    }
}
