using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Emotes;

namespace Tandorela.Game.Frame.Tables;

public sealed partial class Avatars
{
    /// <summary>By emote number, in the language selected now.</summary>
    public Table<Sprite> emoteSprites => new(Enumerable.Range(0, Emote.All.Count).Select(GetEmoteData), Emote.Unknown.Picture);

    /// <summary>
    /// The emote's picture; a phrase carries its words in the language selected now. A number that is no emote's shows the
    /// default picture.
    /// </summary>
    public Sprite GetEmoteData(int index)
    {
        var emote = Emote.All[index];
        return emote.IsPhrase ? new PhraseSprite(emote.Picture, World.Current.Strings.Get(emote.Key)) : emote.Picture;
    }

    public Emitter GetEmoteParticle(int index) => Emote.All[index].Mood.Sparks();

    /// <summary>The pool of the emote's show; <c>None</c> for a number that is no emote's.</summary>
    public GamePoolType GetEmoteParticleType(int index) => Emote.All.Has(index) ? Emote.All[index].Pool : GamePoolType.None;
}
