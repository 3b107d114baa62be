/*
 * Holds four lists of particle effects, one to a screen, which begin empty and are filled from
 * outside. The static method starts or stops whatever sequence it is given and reads none of the
 * lists itself, so a caller passes the one it means.
 */
using Tandorela.Engine;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Frame.Effects;

/// <summary>The ambient particles of the menu's screens. Each screen's builder adds its own.</summary>
public sealed class StateParticleController : Component, ISingleton
{
    public List<Particles> MainMenuParticles { get; } = [];

    public List<Particles> RankStateParticles { get; } = [];

    public List<Particles> EventStateParticles { get; } = [];

    public List<Particles> TeamStateParticles { get; } = [];

    public static void ControlParticles(IEnumerable<Particles> particles, bool play)
    {
        foreach (var effect in particles)
        {
            if (play)
            {
                effect.Play();
            }
            else
            {
                effect.Stop();
            }
        }
    }
}
