using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Frame.Localisation;

/// <summary>Chooses and remembers the language, and looks up every text in it.</summary>
public sealed class LocaleSelector : Component, IPersistentSingleton
{
    public const string LanguageKey = "LanguageKey";
    public const string RegionKey = "Region";

    private bool active;

    /// <summary>The stored locale index. It may run ahead of the selected language while a switch is under way.</summary>
    public static int LocaleID => World.Current.Stored.GetInt(LanguageKey);

    /// <summary>The language that the texts are shown in.</summary>
    public static Locale Current =>
        Locale.All.FirstOrDefault(locale => locale.Code == World.Current.Strings.Language) ?? Locale.At(Locale.Fallback);

    public static string GetKeyValue(string key, params (string Name, object Value)[] values) =>
        World.Current.Strings.Get(key, values);

    /// <summary>The country code that goes with the stored region; empty if there is none.</summary>
    public static string GetTutorialDropdownValue() =>
        Locale.All.FirstOrDefault(locale => locale.Region == World.Current.Stored.GetString(RegionKey))?.Country ?? "";

    /// <summary>A request made while another switch runs is dropped.</summary>
    public void ChangeLocale(int localeID)
    {
        if (!active)
        {
            Run(SetLocale(localeID));
        }
    }

    protected override void OnCreate()
    {
        if (!World.Stored.HasKey(LanguageKey))
        {
            var index = Locale.All.ToList().FindIndex(locale => locale.SystemName == GameHost.Current.Device.SystemLanguage);
            index = index < 0 ? Locale.Fallback : index;
            World.Stored.SetInt(LanguageKey, index);
            World.Stored.SetString(RegionKey, Locale.All[index].Region);
        }

        ChangeLocale(LocaleID);
    }

    /// <summary>
    /// The tables are always ready, so the language changes at once; the switch counts as running for the rest of the frame.
    /// </summary>
    private IEnumerator<Wait> SetLocale(int localeID)
    {
        active = true;
        World.Strings.Language = Locale.At(localeID).Code;
        yield return Wait.EndOfFrame;
        active = false;
    }
}
