using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame.Tables;

namespace Tandorela.Game.Frame.Emotes;

/// <summary>A still emote for a slot, a list or a bubble. A phrase's words follow the language.</summary>
public sealed class EmoteView : Graphic
{
    private Raster? raster;
    private Sprite? picture;

    /// <summary>The emote's number. One that is none shows the default picture.</summary>
    public int Index
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public static EmoteView Build(int index, float size) => new Node("emote").Sized(size).Add(new EmoteView { Index = index });

    public override void Draw(Painter painter)
    {
        if (picture is not null)
        {
            painter.Draw(ref raster, picture, Node.Rect);
        }
    }

    protected override void OnEnable()
    {
        World.Strings.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => World.Strings.LanguageChanged -= Refresh;

    private void Refresh() => picture = Avatars.Shared.GetEmoteData(Index);
}
