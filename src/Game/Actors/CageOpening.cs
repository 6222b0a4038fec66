using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Actors;

/// <summary>How a cage opens when the hero touches it: the door folds flat, the cage slides towards
/// the camera and goes, the caged model drops free and the holder leaves every ray check.</summary>
static class CageOpening
{
    public static void Open(SceneObject holder, Transform? door, Transform? cage, Transform? model, Action? whenOpen = null)
    {
        if (door == null || cage == null)
        {
            Log.Warn($"cage \"{holder.Transform.HierarchyPath}\" lacks its \"Door\" or \"Cage\" child");
            return;
        }
        door.DOScaleZ(0f, 0.2f).OnComplete(() =>
        {
            door.SceneObject.SetActive(false);
            cage.DOMoveZ(-0.5f, 0.2f).OnComplete(() =>
            {
                cage.SceneObject.SetActive(false);
                var rb = model != null ? model.SceneObject.GetComponent<Rigidbody>() : null;
                if (rb != null) rb.isKinematic = false;
                GameManager.Instance.setLayerDeath(holder);
                whenOpen?.Invoke();
            });
        });
    }
}
