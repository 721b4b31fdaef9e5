using System.Collections;
using System.Numerics;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Looks;

namespace Frolicorb.LanternsBoosters;

/// <summary>The lantern's effects, each made from its template the first time and reused, and the lantern-fill flight.</summary>
public sealed partial class Bottle
{
    /// <summary>Seconds of flight per world unit from a popped lantern-fill bubble to its lantern.</summary>
    public const float FillFlightSecondsPerUnit = 0.1f;

    public GameObject GetFirstEffect(int ID, Vector3 Pos) =>
        firstEffect = ShowAt(firstEffect, BubblePrefabManager._instance?.firstEffectBottle[ID], Pos, "FirstEffect");

    /// <summary>Seconds the light takes from a lantern to the loaded bubble.</summary>
    public const float UseFlightSeconds = 1f;

    /// <summary>Shows the light at <paramref name="Pos"/> flying to <paramref name="target"/>; a flight still going is taken over.</summary>
    public GameObject GetParticle(int ID, Vector3 Pos, Vector3 target, float seconds = UseFlightSeconds)
    {
        particle = ShowAt(particle, BubblePrefabManager._instance?.particles[ID], Pos, "Particle");
        World.Tweens.Cancel(particle);
        World.Tweens.Move(particle, target, seconds);
        return particle;
    }

    public GameObject GetLanternDrainExpolosion(Vector3 Pos) =>
        DrainExplosion = ShowAt(DrainExplosion, BubblePrefabManager._instance?.LanternDrainExplosion, Pos, "DrainExplosion");

    private GameObject ShowAt(GameObject? effect, Template? template, Vector3 at, string name)
    {
        if (effect is not { IsAlive: true })
            effect = template is null ? new GameObject(World, name) : GameObject.Instantiate(template);
        effect.Transform.Position = at;
        // showing again restarts its animation
        effect.SetActive(false);
        effect.SetActive(true);
        return effect;
    }

    /// <summary>A popped lantern-fill bubble of this colour: its light flies here and fills the lantern at once.</summary>
    public void PopLanternFill(int ID, Vector3 Pos) => StartCoroutine(FlyFillHome(ID, Pos));

    private IEnumerator FlyFillHome(int ID, Vector3 Pos)
    {
        GetFirstEffect(ID, Pos);
        yield return new WaitForSeconds(0.3f);
        Vector3 home = Transform.Position;
        float seconds = FillFlightSecondsPerUnit * Vector3.Distance(Pos, home);
        GameObject light = GetParticle(ID, Pos, home, seconds);
        yield return new WaitForSeconds(seconds);
        GameplayController.Instance?.UpdateBottleStatus(ID, true);
        firstEffect?.SetActive(false);
        yield return new WaitForSeconds(1f);
        // a later flight of the same colour has taken the light over
        if (!World.Tweens.IsTweening(light)) light.SetActive(false);
    }
}
