using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Gameplay;

/// <summary>The rescue counter at the top of the screen: faces are made under it and fly to its target.</summary>
public sealed class SquirrelCounterController : Behaviour
{
    public static SquirrelCounterController? instance;

    public Template? facePrefab;

    protected override void Start() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static void CreateSquirrelFace(Vector3 pos) => instance?.CreateSquirrelFaceAt(pos);

    public GameObject? CreateSquirrelFaceAt(Vector3 pos)
    {
        if (facePrefab is null) return null;
        GameObject face = GameObject.Instantiate(facePrefab, Transform);
        face.Transform.Position = pos;
        face.SetActive(true);
        return face;
    }
}
