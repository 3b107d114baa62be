using Tandorela.Wire.Files;

namespace Tandorela.Game.Platform;

/// <summary>What the outside services are told: the "outside" section of the settings.</summary>
/// <param name="PlaceholderEmail">Registered for a Facebook profile whose address is empty.</param>
public sealed record OutsideSettings(
    string PushApplicationId, string PlaceholderEmail, string CommunityLink, string SocialLink, string AdUnitId, string AdKeyword)
{
    /// <exception cref="DataFileException">A value has the wrong form.</exception>
    public static OutsideSettings Current => GameHost.Current.Settings.Section<OutsideSettings>("outside");
}
