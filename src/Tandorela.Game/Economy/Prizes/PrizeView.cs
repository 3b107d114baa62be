using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Look;
using Tandorela.Game.Menu;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Economy.Prizes;

/// <summary>One prize in a blaze of light, over a button named "name-claim". It starts hidden.</summary>
internal sealed class PrizeView : IHasNode
{
    private const float PictureY = 160;
    private const float FlightY = 1250;
    private const float ScaleTime = 0.4f;
    private const float AlphaTime = 0.2f;
    private const float FlightTime = 0.5f;
    private const float CloseX = 420;
    private const float CloseY = 820;

    private readonly Image picture = Kit.Picture(null, 400);
    private readonly Label amount = Kit.Value(Theme.Banner with { Size = 150 }, 700, 190);
    private readonly Node GoldParticle = Kit.CoinFountain();
    private readonly Node FireWorkParticle = Kit.Fireworks();
    private readonly float? fadeTime;

    private static AudioManager Audio => AudioManager.Instance;

    /// <param name="fadeTime">How long the window takes to fade in; by default as long as any other.</param>
    public PrizeView(string name, string titleKey, float? fadeTime = null)
    {
        this.fadeTime = fadeTime;
        ClaimButton = Kit.Button($"{name}-claim", "reward_claim", Theme.Green, 560, 160);
        CloseButton = Kit.CloseButton($"{name}-close");
        Node = Kit.Veil(name).Hidden().Holding(
            Kit.Veil("shade"),
            Kit.Glow(1100, Theme.Violet.Top).At(0, PictureY),
            Kit.Rays(820, Theme.Gold.Top).At(0, PictureY),
            Kit.Sparkles(900, 900).At(0, PictureY),
            Kit.Ribbon(titleKey, 760).At(0, 640).With(new LeanPanelMove()),
            GoldParticle.At(0, PictureY),
            FireWorkParticle.At(0, PictureY),
            picture,
            amount.Named($"{name}-amount").At(0, -200),
            ClaimButton.At(0, -660),
            CloseButton.At(CloseX, CloseY).Hidden());
        CloseButton.Does(Node.Close);
    }

    public Node Node { get; }

    public Button ClaimButton { get; }

    /// <summary>Shown only once a claim has failed, so that the player can leave the prize for later.</summary>
    public Button CloseButton { get; }

    public void Present(Gift prize)
    {
        picture.CancelTweens();
        (picture.Sprite, amount.Text) = (prize.Picture, $"{prize.Amount}");
        (GoldParticle.Active, FireWorkParticle.Active, CloseButton.Node.Active) = (prize.IsGold, !prize.IsGold, false);
        if (fadeTime is { } time)
        {
            Node.Open(time);
        }
        else
        {
            Node.Open();
        }

        picture.At(0, PictureY).Scaled(0).ScaleTo(1, ScaleTime).Ease(Ease.OutBack);
        amount.Faded(0).FadeTo(1, AlphaTime).Delay(ScaleTime);

        // The button takes a tap only once it has grown in, so that no tap meant for something else claims the prize.
        ClaimButton.Node.Interactable = false;
        ClaimButton.Scaled(0).ScaleTo(1, ScaleTime).Ease(Ease.OutBack).Delay(ScaleTime + AlphaTime)
            .Then(() => ClaimButton.Node.Interactable = true);
        Audio.PlayEffect("effects/reward-pop");
    }

    /// <summary>The prize flies off towards the header while the rest fades.</summary>
    public void Dismiss()
    {
        Node.Interactable = false;
        picture.MoveYTo(FlightY, FlightTime).Ease(Ease.InBack);
        picture.ScaleTo(0, FlightTime).Ease(Ease.InCubic);
        Node.FadeTo(0, FlightTime).Ease(Ease.InExpo).Then(Node.Hide);
        Audio.PlayEffect("effects/reward-claim");
    }

    /// <summary>Takes the window away at once.</summary>
    public void Withdraw()
    {
        Node.Interactable = false;
        Node.Hide();
        Audio.PlayEffect("effects/reward-claim");
    }
}
