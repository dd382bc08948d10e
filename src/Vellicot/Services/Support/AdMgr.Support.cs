namespace Vellicot;

// The start scene's request for a support id, run on the advertising manager that every scene has.
public sealed partial class AdMgr
{
    public void start_CsNameCreate() => StartRoutine(CsNameCreate());

    private static IEnumerable<Wait> CsNameCreate()
    {
        BillingMgr.instance.CsNameCreate();
        yield return Wait.Frame;
    }
}
