using Pinworks.Engine;

namespace Pinworks.Game.UI;

/// <summary>A place for one skin model in a preview: the model is built from its template the first
/// time the slot is shown, so a scene with every skin in its previews stays small until a skin is
/// looked at. Main thread.</summary>
public class SkinSlot : Behaviour
{
    public SceneObject? template;
    [RuntimeOnly] public SceneObject? _model;

    protected override void OnEnable() => Build();

    /// <summary>The slot's model, built now if it is not yet.</summary>
    public SceneObject? Build()
    {
        if (_model != null || template == null) return _model;
        _model = Instantiate(template, Transform);
        _model.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        return _model;
    }
}
