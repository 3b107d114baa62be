/*
 * Lists the emotes in one table whose order is a contract, because an emote's place in it is its
 * number. A new entry anywhere but at the end would change what stored numbers mean. The chat's
 * codes count the same places from 1, so "angry" is #EMJ-1 and "disgust" #EMJ-24, and each emote's
 * pool is built by its index. Name is also the last part of the art's path, so its spelling must
 * match the asset. Unknown has to stay above All: static initialisers run from top to bottom, and
 * All takes it as its fallback.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Tables;
using static Tandorela.Game.Frame.Emotes.EmoteMood;

namespace Tandorela.Game.Frame.Emotes;

/// <summary>An emote: its picture, its pool, how it moves and, for a phrase, the key of the words on its ribbon.</summary>
public sealed record Emote(string Name, GamePoolType Pool, EmoteMood Mood, string Key = "")
{
    /// <summary>What a number that is no emote's shows: it plays nowhere.</summary>
    public static Emote Unknown { get; } = new("unknown", GamePoolType.None, Serene);

    /// <summary>By the number that players store and send.</summary>
    public static Table<Emote> All { get; } = new(
    [
        new("angry", GamePoolType.EmoteAngry, Fuming),
        new("cry1", GamePoolType.EmoteCry1, Tearful),
        new("laugh1", GamePoolType.EmoteLaugh1, Laughing),
        new("happy1", GamePoolType.EmoteHappy1, Cheerful),
        new("cry2", GamePoolType.EmoteCry2, Tearful),
        new("heart", GamePoolType.EmoteHeart, Loving),
        new("roar", GamePoolType.EmoteRoar, Fiery),
        new("crazy", GamePoolType.EmoteCrazy, Dizzy),
        new("sad", GamePoolType.EmoteSad, Tearful),
        new("with-glasses", GamePoolType.EmoteWithGlasses, Serene),
        new("kiss2", GamePoolType.EmoteKiss2, Loving),
        new("poo", GamePoolType.EmotePoo, Queasy),
        new("love1", GamePoolType.EmoteLove1, Loving),
        new("dead", GamePoolType.EmoteDead, Dizzy),
        new("dislike", GamePoolType.EmoteDislike, Fuming),
        new("like", GamePoolType.EmoteLike, Cheerful),
        new("devil1", GamePoolType.EmoteDevil1, Fiery),
        new("angel", GamePoolType.EmoteAngel, Serene),
        new("beg", GamePoolType.EmoteBeg, Serene),
        new("starts", GamePoolType.EmoteStarts, Cheerful),
        new("suprise", GamePoolType.EmoteSuprise, Dizzy),
        new("think", GamePoolType.EmoteThink, Serene),
        new("hot", GamePoolType.EmoteHot, Fiery),
        new("disgust", GamePoolType.EmoteDisgust, Queasy),
        new("congrats", GamePoolType.EmoteCongrats, Festive, "emote_congrats"),
        new("hahaha", GamePoolType.EmoteHahaha, Laughing, "emote_hahaha"),
        new("itspie", GamePoolType.EmoteItspie, Cheerful, "emote_its_pie"),
        new("nice-move", GamePoolType.EmoteNiceMove, Cheerful, "emote_nice_move"),
        new("stay-calm", GamePoolType.EmoteStayCalm, Serene, "emote_stay_calm"),
        new("very-lucky", GamePoolType.EmoteVeryLucky, Festive, "emote_very_lucky"),
        new("watchand-learn", GamePoolType.EmoteWatchandLearn, Serene, "emote_watch_and_learn"),
    ], Unknown);

    /// <summary>
    /// The chat's emoji list takes emotes only up to the first phrase, so the phrases have to stay
    /// together at the end of the table: a wordless emote placed after them would get no code.
    /// </summary>
    public bool IsPhrase => Key.Length > 0;

    /// <summary>The art alone: a phrase's ribbon is still blank.</summary>
    public Sprite Picture => $"emotes/{Name}";
}
