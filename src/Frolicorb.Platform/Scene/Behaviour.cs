using System.Collections;
using Frolicorb.Platform.Routines;

namespace Frolicorb.Platform.Scene;

/// <summary>A component with routines. Its routines stop when it is disabled, deactivated or destroyed.</summary>
public abstract class Behaviour : Component
{
    internal List<Routine> Routines = new();

    /// <summary>Starts a routine and runs it at once up to its first wait.</summary>
    public Routine StartCoroutine(IEnumerator body)
    {
        if (!IsActiveAndEnabled)
        {
            World.Log.Warning($"Routine not started: '{Name}' is inactive.");
            return Routine.Finished;
        }
        return World.Routines.Start(this, body);
    }

    public void StopCoroutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    /// <summary>Stops every routine started on this behaviour, and no other.</summary>
    public void StopAllCoroutines()
    {
        if (Routines.Count == 0) return;
        foreach (Routine r in Routines.ToArray()) r.Stop();
        Routines.Clear();
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of scaled time, unless this behaviour or its object is gone by then.</summary>
    public void Invoke(Action action, float delaySeconds) => World.Tweens.DelayedCallOn(this, delaySeconds, action);
}
