namespace Tandorela.Game.Menu;

// The red marks of news, which the home screen switches. A button that leads to such news adds its mark here.
public sealed partial class UIMachine
{
    public List<Node> MessageNotifys { get; } = [];

    public List<Node> SystemMessageNotifys { get; } = [];

    public List<Node> HaveFriendRequestNotify { get; } = [];
}
