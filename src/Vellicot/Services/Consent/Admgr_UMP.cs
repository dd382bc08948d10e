namespace Vellicot;

/// <summary>
/// The consent step, once a run. Where the settings ask for it, the player answers a plain form; elsewhere no form is
/// required, and the step ends at once with consent passed on to analytics.
/// </summary>
public sealed class Admgr_UMP : ServiceManager<Admgr_UMP>
{
    public const string FormTemplate = "Panel_Consent";

    /// <summary>The consent step is over, whichever way it went. Never cleared.</summary>
    public bool m_init;

    /// <summary>When the form was asked for, and when it was dismissed.</summary>
    private DateTime m_checktime1, m_checktime2;

    /// <summary>The player answered a form in this run, which the record loaded later must not forget.</summary>
    public bool AnsweredThisRun { get; private set; }

    /// <summary>The settings offer the privacy options.</summary>
    public bool IsPrivacyOptionsRequired => ServiceSettings.Of(World).ConsentForm;

    /// <summary>Asks for the consent information, and shows the form when it is required.</summary>
    public void StartProcess() => StartRoutine(Process());

    public void OpenPrivacyOptions() => ShowPrivacyOptionsForm(null);

    /// <param name="onComplete">Called with null once the form is dismissed, or with why it could not be shown.</param>
    public void ShowPrivacyOptionsForm(Action<string?>? onComplete)
    {
        if (!IsPrivacyOptionsRequired)
        {
            onComplete?.Invoke("No privacy options are required.");
            return;
        }
        OpenForm(() => onComplete?.Invoke(null));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_checktime1 = m_checktime2 = World.Now;
    }

    private IEnumerable<Wait> Process()
    {
        // The information update answers on a later frame.
        yield return Wait.Frame;
        m_checktime1 = World.Now;
        if (!ServiceSettings.Of(World).ConsentForm)
        {
            Dismissed();
            yield break;
        }
        var answered = false;
        if (!OpenForm(() => answered = true))
        {
            World.Log.Warning("The consent form cannot be shown.");
            m_init = true;
            yield break;
        }
        yield return Wait.Until(() => answered);
        Dismissed();
    }

    private bool OpenForm(Action onDismissed)
    {
        if (PanelUtility.CreatePanel<ConsentFormPanel>(FormTemplate) is not { } form)
            return false;
        form.SetCallback(_ => onDismissed());
        return true;
    }

    private void Dismissed()
    {
        m_checktime2 = World.Now;
        var account = Account.Instance;
        if (!account.m_gdpr_agree_new && (m_checktime2 - m_checktime1).TotalSeconds > Account.m_GDPR_delayTime)
            account.m_gdpr_agree_new = AnsweredThisRun = true;
        m_init = true;
        if (World.Find<FirebaseMgr>() is { m_loadend: true } analytics)
            analytics.SetConsent();
        else
            account.m_firebase_loadgdpr_write = true;
    }
}
