/*
 * Builds the rename window and hangs it on the popup layer. The field's submit event and the
 * confirm button both lead to the state's EditUsername, while the state opens, reads and closes
 * the window through the properties.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Profile;

internal sealed class EditUsernameView
{
    private const float Width = 900;
    private const int LongestName = 16;

    public EditUsernameView(UIMachine ui, EditUsernameState state)
    {
        newUsernameTMPI.Submitted.Bind(_ => state.EditUsername().Forget());
        editUsernamePanel = MenuKit.Window("rename", "rename_title", Width, state.CloseEditUsernameButton,
            Kit.Emblem("icons/scroll", Theme.Gold, 220),
            newUsernameTMPI,
            Kit.Paragraph("rename_rule", Theme.Small with { Color = Theme.Lilac }, Kit.PanelContentWidth(Width)),
            newUsernameConfirmButton.Does(state.EditUsername));
        ui.Shell.Popups.Holding(editUsernamePanel);
    }

    public Node editUsernamePanel { get; }

    /// <summary>
    /// Its initialiser runs before the constructor's body, so the field exists when the body binds
    /// and places it.
    /// </summary>
    public TextField newUsernameTMPI { get; } =
        Kit.Field("new-name", "rename_placeholder", Kit.PanelContentWidth(Width), LongestName);

    public Button newUsernameConfirmButton { get; } = Kit.Button("rename-confirm", "rename_confirm", Theme.Green);
}
