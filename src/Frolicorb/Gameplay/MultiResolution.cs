using Frolicorb.Platform.Scene;

namespace Frolicorb.Gameplay;

/// <summary>Stretches its object along the width to the screen's shape; the play field is left alone.</summary>
public sealed class MultiResolution : Behaviour
{
    public static float BASE_WIDTH = 480f;
    public static float BASE_HEIGHT = 800f;

    public Transform? m_tranform;
    public float baseRatio;
    public float percentScale;

    protected override void Start()
    {
        m_tranform = Transform;
        setScale();
    }

    public void setScale()
    {
        if (m_tranform is null || World.Screen.Height <= 0) return;
        baseRatio = BASE_WIDTH / BASE_HEIGHT * World.Screen.Height;
        percentScale = World.Screen.Width / baseRatio;
        m_tranform.LocalScale = m_tranform.LocalScale with { X = m_tranform.LocalScale.X * percentScale };
    }
}
