namespace Quillmoor.Configs;

/// <summary>Tuning of taps and drags: the built-in resource "Configs/DragConfig".</summary>
public sealed class DragConfig
{
    public float speed = 10f;
    public float damp = 10f;
    public float clamp = 1f;
    public float sensitivity = 1f;
}
