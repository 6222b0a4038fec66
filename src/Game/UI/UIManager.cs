/*
 * Holds the root object of each menu panel and lets other code show or hide one by a method of its
 * own. Awake resolves the roots by child name, and OnEnable then brings up the main panel. Showing
 * a panel does not hide the others, so a caller that wants to swap panels makes both calls.
 */
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The panel manager on the canvas: finds each panel root by its child name when created
/// and switches them on and off (no animation, no exclusivity). Main thread.</summary>
public partial class UIManager : SceneSingleton<UIManager>
{
    [RuntimeOnly] public SceneObject? mainPanel;
    [RuntimeOnly] public SceneObject? overPanel;
    [RuntimeOnly] public SceneObject? passPanel;
    [RuntimeOnly] public SceneObject? newSkinPanel;
    [RuntimeOnly] public SceneObject? newPinPanel;
    [RuntimeOnly] public SceneObject? ratePanel;
    [RuntimeOnly] public SceneObject? dailyPanel;
    [RuntimeOnly] public SceneObject? addPanel;

    protected override void Awake()
    {
        FindInput();
        mainPanel = Child("MainPanel");
        overPanel = Child("OverPanel");
        passPanel = Child("PassPanel");
        newSkinPanel = Child("NewSkinPanel");
        newPinPanel = Child("NewPinPanel");
        ratePanel = Child("RatePanel");
        dailyPanel = Child("DailyPanel");
        addPanel = Child("AddPanel");
    }

    /// <summary>
    /// Depends on Awake having set mainPanel; with a null root the call would do nothing.
    /// </summary>
    protected override void OnEnable() => showMainPanel(true);

    /// <summary>
    /// The body, in the class's input part, sets es and gr.
    /// </summary>
    partial void FindInput();

    /// <summary>
    /// The name must match a child of the canvas. A missing one is logged and gives null, so the
    /// other panels still load.
    /// </summary>
    SceneObject? Child(string name)
    {
        var t = Transform.Find(name);
        if (t == null)
        {
            Log.Error($"UIManager: the canvas has no child \"{name}\" ({Transform.HierarchyPath})");
            return null;
        }
        return t.SceneObject;
    }

    /// <summary>
    /// Skips a null root, so the show methods can be called for a panel that was not found.
    /// </summary>
    static void Show(SceneObject? root, bool show)
    {
        if (root != null) root.SetActive(show);
    }

    public void showMainPanel(bool show) => Show(mainPanel, show);
    public void showOverPanel(bool show) => Show(overPanel, show);
    public void showPassPanel(bool show) => Show(passPanel, show);
    public void showNewSkinPanel(bool show) => Show(newSkinPanel, show);
    public void showNewPinPanel(bool show) => Show(newPinPanel, show);
    public void showRatePanel(bool show) => Show(ratePanel, show);
    public void showDailyPanel(bool show) => Show(dailyPanel, show);
    public void showAddPanel(bool show) => Show(addPanel, show);
}
