/*
 * Builds the row once and then refills it for each chat entry. The page's object pool calls Build,
 * which wires up both layouts, a balloon and an egg request; MessageInit must come after it, since
 * it picks one layout, fills it and sizes the row's node. The row keeps the entry's chat_id
 * between calls, so that a tap on the help button knows which request to answer. IsShown stands
 * apart from this and decides from the entry alone, and whether it has a row, if it belongs in the
 * list.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu.Teams;

/// <summary>One row of the team chat: a balloon, or a request for an egg that five team mates fulfil together.</summary>
internal sealed class TeamMessageContainer : Component
{
    public const string Message = "message";
    public const string Request = "request";

    /// <summary>
    /// The helpers that fulfil a request. It is the bar's maximum, the number after the slash and
    /// the limit in IsShown, so these stay in step.
    /// </summary>
    private const int MaxCount = 5;
    private const float Width = 950;
    private const float Padding = 28;
    private const float NameHeight = 42;

    private static readonly Palette OwnPaper = new(0xe2f7ff, 0xaee2ff, 0x4f9fe0);

    private static AudioManager Audio => AudioManager.Instance;

    private readonly Image messageBox = Kit.Picture(null, 0);
    private readonly Image tail = Kit.Picture(null, 34).Turned(45);
    private readonly Node balloon = new("balloon");
    private readonly Label messageUsernameText =
        Kit.PlayerText(Theme.Strong.Left with { Size = 32, Color = Theme.Violet.Bottom, Wraps = false }, 0, NameHeight);
    private readonly Label messageContentText = Kit.PlayerText(Theme.Body.Left with { Size = 36 }, 0, 0);
    private readonly Node requestBox = Kit.Card(Width, 190, Theme.Violet).Named("egg-request");
    private readonly Label requestUsernameText = Kit.PlayerText(Theme.Title.Left with { Size = 42, Wraps = false }, 480, 54);
    private readonly Label HelpedPeopleCountText = Kit.Value(Theme.Small, 200, 44).Named("helpers");
    private readonly Slider RequestSlider = Kit.Bar("help-bar", 480, 46, Theme.Green);
    private readonly Button ButtonHelp = Kit.Button("team-help", "team_help", Theme.Green, width: 240, height: 110);
    /// <summary>
    /// The entry shown at present, overwritten by each MessageInit and read when the help button is
    /// tapped.
    /// </summary>
    private int chat_id;

    private static int OwnId => ModelContainer.Shared.Player.player_id;

    /// <summary>
    /// A request has a row only while it still needs helpers. One that has no row yet gets it only while its limit is below
    /// the helpers needed; a row that is there stays whatever its limit says.
    /// </summary>
    public static bool IsShown(DB_Team_Chat_List_Data_Model entry, bool hasRow) => entry.chat_type == Message
        || (entry.chat_type == Request && (hasRow || entry.request_limit < MaxCount) && Helpers(entry).Length < MaxCount);

    public void MessageInit(DB_Team_Chat_List_Data_Model entry)
    {
        // A reused row may have shown the other kind before, so both layouts are switched each
        // time. Whatever is not a message gets the request layout.
        chat_id = entry.chat_id;
        (balloon.Active, requestBox.Active) = (entry.chat_type == Message, entry.chat_type != Message);
        if (balloon.Active)
        {
            ShowMessage(entry);
        }
        else
        {
            ShowRequest(entry);
        }
    }

    public Node Build()
    {
        // Set here once because ShowRequest gives the bar only its value.
        RequestSlider.Max = MaxCount;
        messageContentText.FitsHeight = true;
        requestBox.Holding(Kit.Row(24,
            Kit.Emblem("items/egg", Theme.Gold, 120),
            Kit.Column(2,
                requestUsernameText,
                Kit.Text("team_needs_egg", Theme.Small.Left, 480, 44),
                RequestSlider.Holding(HelpedPeopleCountText)),
            ButtonHelp.Does(() => HelpButton().Forget())).At(0, 6));
        balloon.Holding(messageBox, tail, messageUsernameText, messageContentText);
        return new Node("chat-row").Holding(balloon, requestBox).PoppingIn(from: 0.85f).With(this);
    }

    /// <summary>
    /// Dropping empty entries makes a list without ids count as 0 helpers, where a plain split
    /// would give 1. Trimming lets ShowRequest find an id by exact comparison: "12, 15," gives "12"
    /// and "15".
    /// </summary>
    private static string[] Helpers(DB_Team_Chat_List_Data_Model request) =>
        request.request_player_ids.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>The least size of a balloon. It grows taller for a text that needs more.</summary>
    private static Vector2 MessageSize(int length) => length switch
    {
        <= 10 => new(300, 125),
        <= 20 => new(400, 125),
        <= 30 => new(500, 175),
        < 40 => new(600, 175),
        _ => new(700, 175),
    };

    private void ShowMessage(DB_Team_Chat_List_Data_Model entry)
    {
        // The side is a sign that mirrors the offsets below: the player's own balloons sit right
        // with the tail on the right, those of others left.
        var (side, paper) = entry.player_id == OwnId ? (1, OwnPaper) : (-1, Theme.Paper);
        // The length counts characters, not lines: 30 gives a width of 500, 39 gives 600 and 40
        // gives 700.
        var size = MessageSize(entry.message_content.Length);
        messageUsernameText.Sized(size.X - (2 * Padding), NameHeight).Text = entry.player_username;
        messageContentText.Sized(size.X - (2 * Padding), 0).Text = entry.message_content;
        // The text must have its width and content before it is fitted, and be fitted before its
        // height is read below.
        messageContentText.Fit();
        // The 36 is 14 above the name and 22 below the text. A text 100 high needs 42 + 100 + 36 =
        // 178, which beats a least height of 125.
        size.Y = MathF.Max(size.Y, NameHeight + messageContentText.Node.Size.Y + 36);

        messageBox.Sized(size).Sprite = new SlabSprite(paper, Radius: 32, Lip: 8) { Glossy = false };
        tail.At(side * ((size.X / 2) - 8), (size.Y / 2) - 50).Sprite =
            new RoundedBox(Color.Lerp(paper.Top, paper.Bottom, 0.3f), 5);
        messageUsernameText.At(0, ((size.Y - NameHeight) / 2) - 14);
        messageContentText.At(0, 4 - (NameHeight / 2));
        // Leaves 20 between the balloon and the row's edge: a width of 300 gives an offset of 305,
        // so the outer side is at 455 of 475.
        balloon.At(side * (((Width - size.X) / 2) - 20), 0);
        // The row takes the balloon's final height, so this comes after the fitting.
        Node.Size = new Vector2(Width, size.Y);
    }

    private void ShowRequest(DB_Team_Chat_List_Data_Model entry)
    {
        var helpers = Helpers(entry);
        requestUsernameText.Text = entry.player_username;
        RequestSlider.Value = helpers.Length;
        HelpedPeopleCountText.Text = $"{helpers.Length}/{MaxCount}";
        // Nobody can help with their own request, or twice with the same one.
        ButtonHelp.Interactable = entry.player_id != OwnId && !helpers.Contains($"{OwnId}");
        Node.Size = requestBox.Size;
    }

    /// <summary>The next merge shows the new count, or frees the button again.</summary>
    private async Task HelpButton()
    {
        // Switched off before the wait, so that a second tap cannot send the request again. A
        // refusal leaves it off until MessageInit next fills the row.
        ButtonHelp.Interactable = false;
        if (await ModelContainer.Shared.TeamChatRequest(chat_id, OwnId))
        {
            Audio.PlayEffect("effects/egg-land");
        }
    }
}
