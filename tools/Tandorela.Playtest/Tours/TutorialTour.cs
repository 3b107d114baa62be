/*
 * Leads a new player through the lessons and questions to the first menu, with a picture for each
 * name that the two callbacks receive.
 */
using Tandorela.Playtest.Moves;

namespace Tandorela.Playtest.Tours;

public sealed class TutorialTour : ITour
{
    public string Name => "tutorial";

    public void Walk(Album album)
    {
        using var game = Pilot.InTheTutorial(album.Options, player => player.player_gender = "None");
        album.Take(game, "skip");
        game.TakeTheLessons(name => album.Take(game, name, after: 0.4f));
        game.AnswerTheQuestions("Sunny", name => album.Take(game, name));
        album.Take(game, "first-menu", after: 2);
    }
}
