using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Economy.Gold;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Menu.Shell;

namespace Tandorela.Game.Menu;

// A view that shows the player's name, gold, picture or rank adds its piece to one of these lists, and it is kept current.
public sealed partial class UIMachine
{
    public List<Label> usernameTMP { get; } = [];

    public List<Label> goldTMP { get; } = [];

    public List<Label> rankTMP { get; } = [];

    public List<Image> rankImages { get; } = [];

    public List<Image> PreviousRankImage { get; } = [];

    public List<Image> CurrentRankImage { get; } = [];

    public List<Image> NextRankImage { get; } = [];

    public List<PlayerFrameImgManager> AllProfileImages { get; } = [];

    /// <summary>The pills behind the gold and egg counts, which are trimmed by rank.</summary>
    public List<Image> MainMenuHeaderValueBackgrounds { get; } = [];

    public List<Node> SpinHomeButtonObjects { get; } = [];

    public void UpdateAllTMP()
    {
        AllUsernameTMP();
        GoldTMP();
        UserAllSliderExperience();
    }

    public void AllUsernameTMP() => Helper.TMPControl(usernameTMP, Helper.InputCleaner(UserInfo.Shared.username()));

    /// <summary>Shows the player's gold, or what the coin flight has counted up to while it runs.</summary>
    public void GoldTMP() => ShowGold(GoldManager.Live?.Shown ?? UserInfo.Shared.gold());

    public void ShowGold(int amount) => Helper.TMPControl(goldTMP, $"{amount}");

    /// <summary>Whether the player can pay a price. If not, they are told so and offered the shop.</summary>
    public bool RequireGold(int price)
    {
        if (UserInfo.Shared.gold() >= price)
        {
            return true;
        }

        Toast.Failure(LocaleSelector.GetKeyValue("insufficient_gold"));
        Shell.InsufficentGoldPanel.Open();
        return false;
    }

    public void RankTMP()
    {
        if (UserInfo.Shared.rank() is { Length: > 0 } rank)
        {
            rankTMP.ForEach(label => Avatars.Shared.ShowRankName(label, rank));
        }
    }

    public void AllRankImages() => rankImages.ForEach(image => image.Sprite = Avatars.Shared.rankSprites[index]);

    public void LevelUpChangeRankImages() => UserInfo.Shared.RankControl(PreviousRankImage, CurrentRankImage, NextRankImage);

    public void ProfileFrames() => AllProfileImages.ForEach(avatar => avatar.UpdateProfileFrame());

    public void ChangeHeaderForRank()
    {
        var avatars = Avatars.Shared;
        var sparkles = avatars.IndexOfRank(UserInfo.Shared.rank()) > HeaderView.LastPlainLevel;
        Shell.Header.Decorate(avatars.MainMenuHeaderBackgrounds(), sparkles ? avatars.ParticleHeaderColor() : null);
        Shell.SideMenu.MainMenuSideBackground.Sprite = avatars.MainMenuHeaderSideBackgrounds();
        MainMenuHeaderValueBackgrounds.ForEach(pill => pill.Sprite = avatars.MainMenuHeaderValuesBackground());
    }

    private void SpinEventHomeControl() =>
        SpinHomeButtonObjects.ForEach(button => button.Active = Store.GameSettings.game_spin_event == "true");
}
