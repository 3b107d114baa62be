using Tandorela.Game.Platform;

namespace Tandorela.Playtest.Fakes;

/// <summary>Notes the pages that the game opens.</summary>
public sealed class FakeBrowser : IBrowser
{
    public List<string> Pages { get; } = [];

    public bool Open(Uri page)
    {
        Pages.Add(page.AbsoluteUri);
        return true;
    }
}
