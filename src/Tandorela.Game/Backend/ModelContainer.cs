using System.Globalization;
using System.Runtime.CompilerServices;
using Tandorela.Engine;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Backend;

/// <summary>
/// The store of the player's backend state, and the home of every backend call. Screens read the latest answers in place; a
/// failed call leaves them as they were. No call throws. One that yields a bool tells whether the backend accepted it.
/// </summary>
public sealed partial class ModelContainer : IDataAsset
{
    /// <summary>The main menu, while there is one. It registers and withdraws itself.</summary>
    public IMenuLabels? Menu { get; set; }

    private string OwnId => $"I|player_id|{Player.player_id}";

    /// <summary>
    /// Turns items of the form letter|name|value into form fields: I is an integer, F a number, S a text and B a flag. An item
    /// with another letter is skipped; one that cannot be encoded ends the form.
    /// </summary>
    public static Form CreateParseData(params string[] keys_value)
    {
        var form = new Form();
        foreach (var item in keys_value)
        {
            switch (item.Split('|', 3))
            {
                case ["I", var name, var value] when int.TryParse(value, CultureInfo.InvariantCulture, out var integer):
                    form.AddField(name, integer.ToString(CultureInfo.InvariantCulture));
                    break;
                case ["F", var name, var value]:
                    form.AddField(name, value.Replace(',', '.'));
                    break;
                case ["S", var name, var value]:
                    form.AddField(name, value);
                    break;
                case ["B", var name, var value]:
                    form.AddField(name, value == "True" ? "1" : "0");
                    break;
                case ["I", ..] or { Length: < 3 }:
                    return form;
            }
        }

        return form;
    }

    /// <param name="tag">Names the call in the developer log; null keeps it out.</param>
    private static BackendCall<T> Call<T>(string method, string[]? items = null, [CallerMemberName] string? tag = null)
        where T : class => new(tag, method, CreateParseData(items ?? []));

    /// <summary>A call whose answer replaces the signed-in player's record.</summary>
    private BackendCall<DB_User_Data_Model> PlayerCall(string method, string[] items, [CallerMemberName] string? tag = null) =>
        StoringPlayer(Call<DB_User_Data_Model>(method, items, tag));

    /// <summary>A record that the backend sends does not yet know of the skills that the player has spent and still owes.</summary>
    private BackendCall<DB_User_Data_Model> StoringPlayer(BackendCall<DB_User_Data_Model> call) =>
        call.NeedingRecord().OnSuccess(StorePlayer);

    /// <summary>
    /// Takes a read of the player's own record, which settles the balance steps that it can tell of first. A step that the
    /// player was told had failed and that turned out done is shown once the labels are redrawn. A read that changes the
    /// eggs, as a charge whose answer was lost does, redraws their count, but leaves the nest's slots as they show.
    /// </summary>
    internal void TakeRead(DB_Base_Model<DB_User_Data_Model> answer, long read)
    {
        var steps = BalanceSteps.Shared;
        var late = answer.responseData is { } record ? steps.Read(record, read) : [];
        var eggs = EggsOf(Player);
        StorePlayer(answer);
        Redraw(menu => menu.UserExperience());
        Redraw(menu => menu.UpdateAllTMP());
        if (late.Count > 0)
        {
            Redraw(menu => menu.EggsTMP());
            late.ForEach(steps.DoneAfterAll.Raise);
        }
        else if (EggsOf(Player) != eggs)
        {
            Redraw(menu => menu.EggCountTMP());
        }
    }

    /// <summary>What the egg counter shows of a record: the eggs, how many fit, and the end of a period of unlimited ones.</summary>
    private static (int Eggs, string SixthSlot, string Unlimited) EggsOf(DB_User_Data_Model player) =>
        (player.player_dragon_egg, player.player_dragon_egg_slot_6_status, player.player_dragon_unlimited_eggs);

    /// <summary>Takes the answer of a balance call that the steps made on their own, and redraws what it may have changed.</summary>
    internal void TakeAnswer(DB_Base_Model<DB_User_Data_Model> answer)
    {
        StorePlayer(answer);
        Redraw(menu => menu.UpdateAllTMP());
        Redraw(menu => menu.EggsTMP());
    }

    /// <summary>A read of the player's own record, which settles balance steps.</summary>
    private BackendCall<DB_User_Data_Model> OwnRecordRead([CallerMemberName] string? tag = null)
    {
        var read = BalanceSteps.Shared.BeginRead();
        return Call<DB_User_Data_Model>(BackendMethods.GetPlayerData, [OwnId], tag).NeedingRecord().OnSuccess(answer => TakeRead(answer, read));
    }

    private void StorePlayer(DB_Base_Model<DB_User_Data_Model> answer)
    {
        user_Data = answer;
        if (answer.responseData is { } player)
        {
            BalanceSteps.Shared.Saw(player);
            foreach (var (skill, count) in UnpaidSkills(player.player_id))
            {
                player.SetCount(skill, Math.Max(player.CountOf(skill) - count, 0));
            }
        }
    }

    /// <summary>A redraw that fails does not break off the call that asked for it.</summary>
    private void Redraw(Action<IMenuLabels> labels)
    {
        if (Menu is { } menu)
        {
            World.Current.Faults.Guard("Redrawing the menu", menu, labels);
        }
    }
}
