namespace Pinworks.Game.Ads;

// The opportunity ids of the rewarded offers: each replaced by a fresh id.
public partial class AdDemoIOS
{
    /// <summary>Fresh ids for all thirteen rewarded offers (each time the home panel is shown).</summary>
    public void refreshOppids()
    {
        for (int slot = 1; slot <= OpportunityIds.Count; slot++) OpportunityIds.Refresh(slot);
    }

    public void refreshOppid_A() => OpportunityIds.Refresh(1);
    public void refreshOppid_B() => OpportunityIds.Refresh(2);
    public void refreshOppid_C() => OpportunityIds.Refresh(3);
    public void refreshOppid_D() => OpportunityIds.Refresh(4);
    public void refreshOppid_E() => OpportunityIds.Refresh(5);
    public void refreshOppid_F() => OpportunityIds.Refresh(6);
    public void refreshOppid_G() => OpportunityIds.Refresh(7);
    public void refreshOppid_H() => OpportunityIds.Refresh(8);
    public void refreshOppid_I() => OpportunityIds.Refresh(9);
    public void refreshOppid_J() => OpportunityIds.Refresh(10);
    public void refreshOppid_K() => OpportunityIds.Refresh(11);
    public void refreshOppid_L() => OpportunityIds.Refresh(12);
    public void refreshOppid_M() => OpportunityIds.Refresh(13);
}
