using System.Numerics;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Looks;

namespace Frolicorb.Board;

public sealed partial class Bubble
{
    // what this bubble hung on its showing part (accessories, inner colours, element looks): the showing part's own
    // children from its template (a smoke cover, a cannon barrel) are not in here and stay with it
    private readonly List<GameObject> _attachedLooks = new();

    private GameObject TakeLook(int id, Transform parent, Vector3 localPosition)
    {
        GameObject look = PoolingManager.pool?.GetBubbleSpriteByID(id) ?? BareLook("Look " + id);
        Attach(look, parent, localPosition);
        return look;
    }

    private GameObject TakeAttachedLook(int id, Transform parent, Vector3 localPosition)
    {
        GameObject look = TakeLook(id, parent, localPosition);
        _attachedLooks.Add(look);
        return look;
    }

    private GameObject MakeAttached(Template? template, Transform parent, Vector3 localPosition, string name)
    {
        template ??= BubblePrefabManager._instance?.FallbackLook;
        GameObject made = template is null ? BareLook(name) : GameObject.Instantiate(template);
        Attach(made, parent, localPosition);
        _attachedLooks.Add(made);
        return made;
    }

    private static void Attach(GameObject look, Transform parent, Vector3 localPosition)
    {
        look.Transform.SetParent(parent, false);
        look.Transform.LocalPosition = localPosition;
        look.Transform.LocalRotation = 0f;
    }

    private GameObject BareLook(string name)
    {
        var look = new GameObject(World, name);
        look.AddComponent<MSprite>();
        return look;
    }

    /// <summary>Pooled looks go back to the pool; the one-off ones (accessory instances, holders) are destroyed.</summary>
    private void GiveBackAttachedLooks()
    {
        for (int i = _attachedLooks.Count - 1; i >= 0; i--) GiveBackLook(_attachedLooks[i]);
        _attachedLooks.Clear();
    }

    private void GiveBackLook(GameObject look)
    {
        if (!Owns(look)) return;
        foreach (Transform child in look.Transform.Children.ToArray())
            if (_attachedLooks.Contains(child.GameObject) || IsPooledLook(child.GameObject)) GiveBackLook(child.GameObject);
        if (IsPooledLook(look)) Park(look);
        else GameObject.Destroy(look);
    }

    private void ForgetAttached(GameObject look) => _attachedLooks.Remove(look);

    // a look hidden while its bubble plays an element effect counts as free in the pool and may already dress
    // another bubble: only what still hangs under this bubble is given back
    private bool Owns(GameObject look) => look.IsAlive && look.Transform.IsChildOf(m_transform);

    private static bool IsPooledLook(GameObject look) => look.GetComponent<MSprite>() is { id: >= 0 };

    /// <summary>Hides an object under the pool's holder with no offset, no turn and scale 1: as it came from its template.</summary>
    private static void Park(GameObject obj)
    {
        obj.SetActive(false);
        obj.Transform.SetParent(PoolingManager.pool?.p_transform, false);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = 0f;
        obj.Transform.LocalScale = Vector3.One;
    }
}
