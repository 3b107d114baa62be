/*
 * Builds the picture, birthday, country and dragon pages and the mascots under one root node, and
 * joins their controls to the ProfileQuestions component that runs them. Build has a method make
 * each page and gather its controls in a form record, then binds those controls to the component's
 * methods, and last hangs the pages and the component on the root. From then on ProfileQuestions
 * is in control: its Begin fills the gender and date lists, picks the opening page and shows the
 * root, and its handlers lead from page to page.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Layout;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Frame.Scrolling;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;

namespace Tandorela.Game.Versus.Tutorial;

/// <summary>Builds the question screens. They start hidden.</summary>
public static class ProfileQuestionsView
{
    private const float Width = 960;
    /// <summary>
    /// Shared by the picture, birthday and country panels, so that a page takes the place of the
    /// one before it at the same height.
    /// </summary>
    private const float PanelY = 230;
    /// <summary>
    /// Dragons are numbered from 1, so Candidate looks up 1 to 5 in DragonLook.ByNumber; a higher
    /// count needs an entry there for each added number.
    /// </summary>
    private const int DragonCount = 5;
    private const float DragonWidth = 640;

    private static float Inner => Kit.PanelContentWidth(Width);

    public static ProfileQuestions Build()
    {
        // The lambda given to Dragon captures this variable before the component exists. That
        // works because it reads the variable only when the choose button is pressed, and by then
        // the component has been assigned.
        ProfileQuestions questions = null!;
        questions = new ProfileQuestions
        {
            Picture = Picture(),
            Birthday = Birthday(),
            Origin = Country(),
            Dragon = Dragon(number => questions.DragonSelection(number)),
            Mascots = ElementTalk.Build().At(0, -760),
        };

        var (picture, birthday, origin, dragon) = (questions.Picture, questions.Birthday, questions.Origin, questions.Dragon);
        picture.Choose.Does(questions.ChooseProfilePicture);
        picture.Next.Does(questions.PlayerTurn_NextButton);
        // Finds the gender, day, month and year dropdowns by searching the panel, so one added
        // there is bound as well. CheckBirthday must run on every change, since it refits the days
        // to the month and year and decides whether the confirm button can be pressed.
        birthday.Node.ForEach<Dropdown>(dropdown => dropdown.Changed.Bind(_ => questions.CheckBirthday()));
        birthday.YoungerDescription.Changed.Bind(_ => questions.CheckBirthday());
        birthday.TutorialCompletedButton.Does(questions.SaveBirthDay);
        origin.CountryDropdown.Changed.Bind(_ => questions.CheckCountry());
        origin.CountryButton.Does(questions.SaveCountry);
        dragon.SaveDragonButton.Does(questions.SaveDragonTutorialEnd);
        // Submitting the name field does the same as the save button. SaveDragonTutorialEnd turns
        // the naming panel's Interactable off before it first waits, so a press and a submit
        // together still save once.
        dragon.DragonNameIF.Submitted.Bind(_ => questions.SaveDragonTutorialEnd().Forget());

        return new Node("questions").Hidden()
            .Holding(Kit.Backdrop("backdrops/dusk"), picture.ProfilePicturePanel, birthday.Node, origin.Node, dragon.Node,
                questions.Mascots)
            .Add(questions);
    }

    private static PictureForm Picture()
    {
        // Two buttons and the row's gap of 30 fill the content width: if Inner were 900, each
        // button would get 435.
        var buttonWidth = (Inner - 30) / 2;
        var panel = Kit.Panel("profile-picture", "question_picture_title", Width, close: null,
            Kit.Paragraph("question_picture", Theme.LightBody, Inner),
            PortraitView.Own(300).As(out var portrait),
            Kit.Row(30,
                Kit.Button("picture-choose", "question_picture_choose", Theme.Blue, buttonWidth, icon: "icons/camera")
                    .As(out var choose),
                Kit.Button("picture-next", "continue", Theme.Green, buttonWidth).As(out var next)));
        return new PictureForm(panel.At(0, PanelY).PoppingIn().Hidden(), portrait, choose, next);
    }

    private static BirthdayForm Birthday()
    {
        var panel = Kit.Panel("birthday", "question_birthday_title", Width, close: null,
            Kit.Row(24, Kit.Picture("icons/microphone", 110),
                Kit.Text("question_birthday", Theme.LightBody.Left, Inner - 150, 170).As(out var question)),
            Kit.Dropdown("gender", Inner).As(out var gender),
            Kit.Row(15, Kit.Dropdown("day", 230).As(out var day), Kit.Dropdown("month", 340).As(out var month),
                Kit.Dropdown("year", 240).As(out var year))
                .As(out var dates),
            Kit.Checkbox("younger", "question_younger", Inner).As(out var younger),
            Kit.Button("birthday-confirm", "continue", Theme.Green, 560).As(out var confirm));
        // Not hidden here, unlike the picture and country panels. The hidden root covers for it
        // until Begin sets it active or inactive, depending on whether the picture page comes
        // first.
        return new BirthdayForm(panel.At(0, PanelY).PoppingIn(), question, gender, dates, day, month, year, younger, confirm);
    }

    private static CountryForm Country()
    {
        // The flag and the dropdown start empty; ProfileQuestions.Country fills the list,
        // preselects a region and has CheckCountry set the flag before it shows this panel.
        var panel = Kit.Panel("origin", "question_country_title", Width, close: null,
            Kit.Paragraph("question_country", Theme.LightBody, Inner),
            Kit.Picture(null, 294, 204).As(out var flag),
            Kit.Dropdown("country", Inner).As(out var country),
            Kit.Button("country-confirm", "continue", Theme.Green, 560).As(out var confirm));
        return new CountryForm(panel.At(0, PanelY).PoppingIn().Hidden(), country, flag, confirm);
    }

    private static DragonForm Dragon(Action<int> choose)
    {
        // The padding is half of what a candidate leaves free of the screen's width, so that the
        // first and last dragons can also stand in the middle. On a screen 1080 wide it would be
        // (1080 - 640) / 2 = 220.
        var dragons = new Node("dragons").Sized(0, 900)
            .With(new RowLayout { Padding = new Vector2((Screen.Width - DragonWidth) / 2, 0), FitsWidth = true })
            .Holding(Enumerable.Range(1, DragonCount).Select(Candidate));
        var carousel =
            new Node("carousel").Sized(Screen.Width, 900).At(0, 90).With(new ScrollView { Content = dragons, Horizontal = true })
            .Add(new QuorvexDynamicScroll { effects = [ScrollSnapEffect.Shrink(0.62f), ScrollSnapEffect.Fade(0.7f)] });

        // Declared ahead of its value because the panel's close action refers to the modal that
        // holds the panel. The preview starts as dragon 1, and DragonSelection swaps its rig
        // before it shows the modal.
        Node naming = null!;
        naming = Kit.Modal("dragon-naming", Kit.Panel("naming", "question_name_title", Width, () => naming.Hide(),
            Kit.Box(Inner, 440)
                .Holding(Kit.Rays(620, Theme.Gold.Top), Kit.Rig(DragonLook.ByNumber[1].Rig, 440).As(out var chosen)),
            Kit.Field("dragon-name", "question_name_rule", Inner, ProfileQuestions.LongestDragonName).As(out var name),
            Kit.Button("dragon-save", "question_name_confirm", Theme.Green, 620).As(out var save)));

        // The carousel counts from 0 and dragons from 1, hence the + 1 on the choose button: the
        // third candidate has index 2 and reaches DragonSelection as 3.
        var page = new Node("dragon-choice").Hidden().Holding(
            Kit.Sparkles(Screen.Width, 1300),
            MenuTitle.Build("question_dragon_title").At(0, 770),
            Kit.Text("question_dragon", Theme.Caption, 900, 130).At(0, 610),
            carousel,
            Kit.IconButton("dragon-previous", "icons/back", size: 130).At(-420, -600)
                .Does(() => carousel.GlideTo(carousel.CurrentIndex - 1)),
            Kit.IconButton("dragon-next", "icons/next", size: 130).At(420, -600)
                .Does(() => carousel.GlideTo(carousel.CurrentIndex + 1)),
            Kit.Button("dragon-choose", "question_dragon_confirm", Theme.Green, 600, 160).At(0, -600)
                .Does(() => choose(carousel.CurrentIndex + 1)),
            naming);
        return new DragonForm(page, naming, chosen, name, save);
    }

    private static Node Candidate(int number)
    {
        // The look's element must match the name of an entry in Element.All, or First throws and
        // the whole question screen fails to build.
        var look = DragonLook.ByNumber[number];
        var element = Element.All.First(element => element.Name == look.Element);
        return Kit.Box(DragonWidth, 900).Holding(
            Kit.Glow(820, look.Palette.Top).At(0, 90),
            Kit.Rig(look.Rig, DragonWidth, loop: "idle").At(0, 90),
            Kit.Ribbon(element.TextKey, 420, look.Palette).At(0, -330));
    }
}
