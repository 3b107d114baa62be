using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.Versus.Skills;

/// <summary>
/// The tray of skills at the bottom edge. Down, it shows the dragons' powers; up, the specials and tools as well.
/// </summary>
public sealed class SkillPanel : IHasNode
{
    private const float BottomY = -1072;
    private const float UpY = -734;
    private const float RowPitch = 172;
    private const float FirstRowY = 204;
    private const float MoveTime = 0.3f;
    private const float ArrowTime = 0.25f;
    private const float OpenTime = 0.35f;
    private const float RaisedAlpha = 0.65f;
    private const float FrameHeight = 640;

    /// <summary>How far under the tray its sides and ground run on, for a window taller than the screen.</summary>
    private const float ApronHeight = 1400;

    /// <summary>The apron takes the place of the tray's rounded bottom, where the tray's ground has darkened to its own.</summary>
    private const float ApronOverlap = 90;

    /// <summary>Both run on past the screen's edge, so that the tray never ends in mid-air in a taller window.</summary>
    private readonly Node SkillPanelBackground = new Node("frame").Sized(Theme.ContentWidth + 20, FrameHeight)
        .Add(new Overrun { Sprite = new FrameSprite(Theme.Night), CutBelow = ApronOverlap }).Node.Blocking();

    private readonly Node SkillPanelApron = new Node("apron").Sized(Theme.ContentWidth + 20, ApronHeight)
        .At(0, (-FrameHeight / 2) + ApronOverlap - (ApronHeight / 2))
        .Add(new Overrun { Sprite = new FrameRunOnSprite(Theme.Night) }).Node;

    private readonly Button SkillPanelMovementUpButton;
    private readonly Button SkillPanelMovementDownButton;

    public SkillPanel(SkillSet skills)
    {
        Skill[][] rows =
        [
            [.. skills.Powers.Select(skill => Skill.Build(skill, Theme.Violet))],
            [.. skills.Specials.Select(skill => Skill.Build(skill, Theme.Blue))],
            [.. skills.Tools.Select(skill => Skill.Build(skill, Theme.Gold))],
        ];
        SkillButtons = [.. rows.SelectMany(row => row)];
        SkillPanelMovementUpButton = Arrow("skills-up", "icons/up").Does(SkillPanelUpMovement);
        SkillPanelMovementDownButton = Arrow("skills-down", "icons/down").Does(SkillPanelDownMovement).Scaled(0).Hidden();
        Node = new Node("skills").At(0, BottomY).Hidden()
            .Holding(SkillPanelBackground, SkillPanelApron, SkillPanelMovementUpButton, SkillPanelMovementDownButton)
            .Holding(rows.Select((row, index) => Kit.Row(26, row).At(-58, FirstRowY - (index * RowPitch))));
    }

    public Node Node { get; }

    public IReadOnlyList<Skill> SkillButtons { get; }

    /// <summary>Brings the tray on, growing out of the screen's bottom edge.</summary>
    public void Open()
    {
        Node.CancelTweens();
        Node.Scaled(0).Show();
        Node.ScaleTo(1, OpenTime).Ease(Ease.OutBack);
    }

    public void SkillPanelUpMovement() => Move(up: true);

    public void SkillPanelDownMovement() => Move(up: false);

    /// <summary>Leaves it to the game alone to raise and lower the tray.</summary>
    public void LockArrows() => SkillPanelMovementUpButton.Interactable = SkillPanelMovementDownButton.Interactable = false;

    private static Button Arrow(string name, Sprite icon) => Kit.IconButton(name, icon, Theme.Green, 96).At(412, FirstRowY);

    private void Move(bool up)
    {
        Node.MoveYTo(up ? UpY : BottomY, MoveTime).Ease(Ease.OutBack);
        SkillPanelBackground.FadeTo(up ? RaisedAlpha : 1, MoveTime);
        SkillPanelApron.FadeTo(up ? RaisedAlpha : 1, MoveTime);
        var (leaving, coming) = up
            ? (SkillPanelMovementUpButton, SkillPanelMovementDownButton)
            : (SkillPanelMovementDownButton, SkillPanelMovementUpButton);
        leaving.CancelTweens();
        leaving.ScaleTo(0, ArrowTime).Ease(Ease.OutBack).Then(leaving.Node.Hide);
        coming.CancelTweens();
        coming.Node.Show();
        coming.ScaleTo(1, ArrowTime).Ease(Ease.OutBack);
    }
}
