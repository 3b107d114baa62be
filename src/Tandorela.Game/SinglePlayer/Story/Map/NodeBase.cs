using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.SinglePlayer.Story.Flow;
using Tandorela.Game.SinglePlayer.Story.Levels;
using Tandorela.Game.SinglePlayer.Story.Screens;

namespace Tandorela.Game.SinglePlayer.Story.Map;

/// <summary>A level's button on the map, with the stars won on it.</summary>
public sealed class NodeBase : Component
{
    private static readonly Color EnableColor = Color.Hex(0x4ab8ff);
    private static readonly Color NextColor = Color.Hex(0x7fe84a);
    private static readonly Color DisableColor = Color.Hex(0x9088b8);

    private static MapManager Map => MapManager.Instance;

    private static SMUIManager StoryUI => SMUIManager.Instance;

    private static StoryGameManager Story => StoryGameManager.Instance;

    public required int LevelIndex { get; init; }

    public required Image ButtonSprite { get; init; }

    public required StarRow Stars { get; init; }

    /// <summary>Marks a save-the-dragon level.</summary>
    public required Image CagedDragon { get; init; }

    /// <summary>Null for a place on the map that has no level.</summary>
    public Level? Level => LevelCatalog.Shared.Find(LevelIndex);

    public bool IsOpen => Level is { IsLocked: true };

    public bool IsClickable
    {
        get => Node.Interactable;
        set => Node.Interactable = value;
    }

    public void Show(StoryModeData progress)
    {
        Level?.LoadLevelStarData(progress);
        IsClickable = Stars.Node.Active = IsOpen;
        var color = !IsOpen ? DisableColor : LevelIndex == progress.LastLevelIndex ? NextColor : EnableColor;
        ButtonSprite.Sprite = new TintedSprite("story/node-face", color);
        (CagedDragon.Node.Active, CagedDragon.Sprite) = (Level is { SavesADragon: true }, Level?.DragonHead);
        Stars.InitStarsCount(Level?.StarCount ?? 0);
    }

    public void Open()
    {
        Story.LevelIndex = LevelIndex;
        StoryUI.MainMenuState.LevelPopupInit();
    }

    /// <summary>Turns the stars of a level just won in, one by one. The map takes no taps meanwhile.</summary>
    public IEnumerator<Wait> StarsCount(int starCount)
    {
        Map.ClickableControl(false);
        yield return Wait.For(Stars.Reveal(starCount, chimes: false));
        Map.ClickableControl(true);
    }
}
