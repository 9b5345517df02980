/*
 * Runs one reusable ring through its life. Awake builds the material and hides the object;
 * Initialize then sets size and timing, SetPosition places the ring and StartUpdate shows it.
 * Update advances m_frame from 0 to 1, growing the radius while the alpha falls, and EndUpdate
 * hides the ring for the next use.
 */
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;

namespace Heartline.Game.Actions;

/// <summary>One expanding, fading ring under the finger, drawn in the world by the tap ring shader.</summary>
public sealed class TapEffect : Component
{
    /// <summary>Half the ring quad's side as a share of the largest radius, so the ring's soft edge is not cut.</summary>
    private const float QUAD_MARGIN = 1.2f;

    public string m_sheader = "Shaders/TapRing";
    public Material m_material = null!;
    public float m_maxRadiusSize;
    /// <summary>
    /// Seconds a ring lasts, since the frame time is divided by it: 0.8 ends the ring after 0.8
    /// seconds, and a larger value is slower.
    /// </summary>
    public float m_speed = 1f;
    /// <summary>
    /// Share of the ring's life, not seconds, during which SetPosition still moves it.
    /// </summary>
    public float m_moveTime;
    public float m_frame;
    private bool m_isUpdateValue;
    private RingRenderer m_renderer = null!;

    public bool m_isUpdate => m_isUpdateValue;

    protected override void Awake()
    {
        m_material = new Material(m_sheader);
        m_renderer = GetComponent<RingRenderer>() ?? AddComponent<RingRenderer>();
        m_renderer.Material = m_material;
        // Must come after the material is made, because EndUpdate writes to the shader.
        EndUpdate();
    }

    public void Initialize(float maxSize, float speed, float moveTime)
    {
        SetShaderParameter(0f, 0f);
        m_maxRadiusSize = maxSize;
        m_speed = speed;
        m_moveTime = moveTime;
        m_frame = 0f;
        m_isUpdateValue = false;
        // A largest radius of 120 gives a side of 288 and a _QuadRadius of 144.
        var side = 2f * maxSize * QUAD_MARGIN;
        m_renderer.Size = new Vector2(side, side);
        m_material.SetFloat("_QuadRadius", side * 0.5f);
    }

    public void StartUpdate()
    {
        m_isUpdateValue = true;
        GameObject.SetActive(true);
    }

    public void SetPosition(Vector3 position)
    {
        if (m_frame < m_moveTime)
        {
            Transform.LocalPosition = position;
        }
    }

    protected override void Update()
    {
        if (!m_isUpdateValue)
        {
            return;
        }
        m_frame += Time.DeltaTime / m_speed;
        if (m_frame >= 1f)
        {
            EndUpdate();
            return;
        }
        SetShaderParameter(1f - m_frame, m_frame * m_maxRadiusSize);
    }

    internal void EndUpdate()
    {
        SetShaderParameter(0f, 0f);
        m_frame = 0f;
        m_isUpdateValue = false;
        GameObject.SetActive(false);
    }

    internal void SetShaderParameter(float alpha, float size)
    {
        m_material.SetFloat("_Alpha", alpha);
        m_material.SetFloat("_RadiusSize", size);
    }
}
