using Tandorela.Playtest.Moves;

namespace Tandorela.Journeys;

public sealed class MenuJourneys
{
    [Fact]
    public void WhatAPlayerBuysAndChoosesIsThereAfterARestart()
    {
        using var first = Pilot.NewPlayer(player: new Newcomer { NoticesSeen = false });
        first.GoHome();
        first.Tap("play");
        first.Tap("buy-player_hammer_property");
        first.GoHome();

        first.OpenFromSideMenu("settings");
        first.Wait(1);
        first.Choose("language-choice", 2);
        first.Until(() => first.ShowsText("Einstellungen"));

        using var game = first.Restart();
        game.Reach(GameScenes.MainMenu);
        game.GoHome();
        Assert.Equal(("Spielen", "950"), (game.TextOf("play"), game.TextOf("header-gold")));
        game.Tap("header-profile");
        game.Wait(0.5f);
        Assert.Equal("3", game.TextOf("own-player_hammer_property"));
    }

    [Theory]
    [InlineData("home-timed", GameScenes.Timed, GameType.AgainstTime)]
    [InlineData("home-story", GameScenes.StoryMode, GameType.StoryMode)]
    public void ATileLeadsIntoItsGame(string tile, string scene, GameType type)
    {
        using var game = Pilot.NewPlayer();
        game.GoHome();
        game.Tap(tile);
        game.Reach(scene);

        Assert.Equal(type, game.Read(() => BoardData.Shared.GameType));
    }
}
