/*
 * Checks which wake and sleep callbacks run, and in what order, when one component enables,
 * destroys or reshows something while its object is changing state. Waker components append
 * "label.Callback" entries to one static list; a test builds neighbours, triggers a single
 * activation change and then compares the list or the live state. The list outlives a test
 * instance, so the constructor empties it each time.
 */
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Core;

/// <summary>Components that change their neighbours while their object is waking.</summary>
[Collection("engine")]
public class WakeOrderTests : IDisposable
{
    static readonly List<string> Calls = new();

    public class Waker : Behaviour
    {
        public string label = "";
        public Waker? enableOnAwake;
        public Waker? destroyOnAwake;
        public bool reshowOnDisable;

        protected internal override void Awake()
        {
            Calls.Add($"{label}.Awake");
            if (enableOnAwake != null) enableOnAwake.Enabled = true;
            if (destroyOnAwake != null) DestroyImmediate(destroyOnAwake);
        }

        protected internal override void OnEnable() => Calls.Add($"{label}.OnEnable");

        protected internal override void OnDisable()
        {
            Calls.Add($"{label}.OnDisable");
            // The flag is cleared before reactivating, so a later OnDisable cannot show the object
            // again; SetActive(true) runs here while the outer SetActive(false) is still in
            // progress.
            if (reshowOnDisable) { reshowOnDisable = false; SceneObject.SetActive(true); }
        }
    }

    public WakeOrderTests()
    {
        Calls.Clear();
        SceneManager.ResetToEmpty();
    }

    public void Dispose() => SceneManager.ResetToEmpty();

    static int IndexOf(string call)
    {
        var i = Calls.IndexOf(call);
        // An absent entry gives -1, which would sort before a real index and let an order check
        // pass, so it fails here instead.
        Assert.True(i >= 0, $"{call} missing from [{string.Join(", ", Calls)}]");
        return i;
    }

    [Fact]
    public void A_disabled_behaviour_enabled_by_an_earlier_awake_wakes_before_its_on_enable()
    {
        var template = new SceneObject("T");
        var a = template.AddComponent<Waker>(); a.label = "A";
        var b = template.AddComponent<Waker>(); b.label = "B"; b.Enabled = false;
        a.enableOnAwake = b;

        EngineObject.Instantiate(template);

        Assert.True(IndexOf("B.Awake") < IndexOf("B.OnEnable"), string.Join(", ", Calls));
        Assert.Single(Calls, c => c == "B.Awake");
        Assert.Single(Calls, c => c == "B.OnEnable");
    }

    [Fact]
    public void A_component_removed_at_once_by_an_earlier_awake_does_not_stop_the_later_ones_waking()
    {
        var obj = SceneObject.Create("Obj");
        // Inactive while it is built, so nothing wakes until the labels and the link to B are set.
        obj.SetActive(false);
        var a = obj.AddComponent<Waker>(); a.label = "A";
        var b = obj.AddComponent<Waker>(); b.label = "B";
        var c = obj.AddComponent<Waker>(); c.label = "C";
        a.destroyOnAwake = b;

        obj.SetActive(true);

        // B was destroyed before its turn, so it logs nothing, and its removal must not make the
        // pass skip C.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "C.Awake", "C.OnEnable" }, Calls);
        Assert.True(c.IsActiveAndEnabled);
    }

    [Fact]
    public void An_object_shown_again_by_an_on_disable_keeps_all_its_behaviours_live()
    {
        var obj = SceneObject.Create("Obj");
        var a = obj.AddComponent<Waker>(); a.label = "A"; a.reshowOnDisable = true;
        var b = obj.AddComponent<Waker>(); b.label = "B";
        // Drops what was logged while building the active object, leaving only the hide and
        // reshow.
        Calls.Clear();

        obj.SetActive(false);

        Assert.True(obj.ActiveInHierarchy);
        Assert.True(a.IsActiveAndEnabled);
        Assert.True(b.IsActiveAndEnabled, string.Join(", ", Calls));
    }
}
