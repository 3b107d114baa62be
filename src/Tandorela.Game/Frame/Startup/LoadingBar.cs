using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;

namespace Tandorela.Game.Frame.Startup;

/// <summary>The loading scene's bar, with the spinner and the texts that come and go with it.</summary>
/// <param name="miniDescription">Names each finished request, in the developer run mode.</param>
public sealed record LoadingBar(
    Node Node, Slider loadingSlider, Label loadingDescription, Label miniDescription, Label versionGameTMP)
{
    public void Start(string descriptionKey)
    {
        Node.Show();
        loadingSlider.Max = 1;
        loadingSlider.Value = 0;
        loadingDescription.Key = descriptionKey;
    }

    /// <summary>The requests and then the scene load report here. The bar never runs backwards.</summary>
    public void Reach(float share) => loadingSlider.Value = MathF.Max(loadingSlider.Value, share);
}
