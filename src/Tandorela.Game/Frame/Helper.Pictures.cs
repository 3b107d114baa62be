using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Frame.Tables;

namespace Tandorela.Game.Frame;

public static partial class Helper
{
    /// <summary>Has every avatar on show load its picture again.</summary>
    public static void RefreshProfileImage() => World.Current.Scenes.Root.ForEach<PlayerFrameImgManager>(avatar =>
    {
        if (avatar.IsRunning)
        {
            avatar.ProfileImageLoad();
        }
    });

    /// <summary>Writes a gift item's amount on a label and answers its picture. An unknown item changes nothing.</summary>
    public static Sprite? GiftParser(Label rewardAmount, string inboxGifts)
    {
        if (RewardIcons.Read(inboxGifts) is not var (picture, amount))
        {
            return null;
        }

        rewardAmount.Text = amount;
        return picture;
    }
}
