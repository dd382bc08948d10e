/*
 * Builds the terms panel and handles its input. Build adds the panel hidden, and AfterIntro shows
 * it and leaves the scene in the Terms step, where the frame code does nothing more. Only Tick
 * ends that step: once both flags are set, it moves on to Leaving, and the next OnFrame raises the
 * cover.
 */
namespace Vellicot;

// The terms of service and the privacy policy, which a Korean player accepts once by ticking both.
public sealed partial class StartManager
{
    private const float SectionWidth = 640;

    private bool m_IsTerms, m_IsPrivacy;

    public void OnTermsDefault() => Tick("terms_default", ref m_IsTerms, "A_ci_terms_service");

    public void OnPrivacyDefault() => Tick("privacy_default", ref m_IsPrivacy, "A_ci_terms_privacy");

    public void OpenLink_service() => OpenTerms(World.Localization.Language == "KR" ? "sko" : "sen");

    public void OpenLink_policy() => OpenTerms(World.Localization.Language == "KR" ? "pko" : "pen");

    private static Node TermsLayout(StartManager manager) => new Node("Terms",
        Kit.Cover("Sprite_Screen", Theme.Night),
        Kit.Sky(),
        Kit.Title("terms_title", 600).At(0, 540),
        Section("Service", "terms_service_title", "terms_service_body", "terms_default", "terms_agree_service",
            manager.OpenLink_service, manager.OnTermsDefault).At(0, 250),
        Section("Privacy", "terms_privacy_title", "terms_privacy_body", "privacy_default", "terms_agree_privacy",
            manager.OpenLink_policy, manager.OnPrivacyDefault).At(0, -240));

    /// <summary>
    /// boxName names the whole pressable row, not the small box inside it; Tick finds the row by
    /// that name, so it must match the name the handler passes and be unique in the panel.
    /// </summary>
    private static Node Section(string name, string title, string body, string boxName, string agree, Action openLink, Action tick) =>
        new Node(name,
            Kit.Caption("Title", title, 36, SectionWidth - 160).Aligned(TextAlign.Left).At(-SectionWidth / 2, 170),
            Kit.IconButton("Button_Link", "icon_link", Theme.Cool, openLink, 64).At(SectionWidth / 2 - 36, 170),
            Kit.Image("Well", "well", SectionWidth, 230).At(0, 20).Holding(
                Kit.Paragraph("Label", body, 26, SectionWidth - 50, 210)),
            Kit.Image(boxName, "row", SectionWidth, 84).At(0, -145).Pressable(tick).Holding(
                new Node("box", Kit.Image("off", "checkbox_off", 56, 56), Kit.Image("check", "checkbox_on", 56, 56).Hidden())
                    .At(-SectionWidth / 2 + 50, 0),
                Kit.Caption("Label", agree, 28, SectionWidth - 130).Aligned(TextAlign.Left).At(-SectionWidth / 2 + 95, 0)));

    /// <summary>
    /// The flag comes by reference, so the toggle is already in the field when both are tested
    /// below. A second press clears a tick again.
    /// </summary>
    private void Tick(string boxName, ref bool ticked, string analyticsEvent)
    {
        ticked = !ticked;
        m_termsObj.Tree().First(node => node.Name == boxName).Get("box/check").Active = ticked;
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        FirebaseMgr.instance.FirebaseLog(analyticsEvent);
        if (!m_IsTerms || !m_IsPrivacy)
            return;
        Account.Instance.IsOnPrivacy = 1;
        FirebaseMgr.instance.FirebaseLog("A_ci_terms_end");
        // AfterIntro has already added frame time here; Leave counts from zero up to CoverSeconds,
        // and a remainder would cut the cover short.
        playanitime = 0;
        m_ci_loadstate = Step.Leaving;
    }

    private void OpenTerms(string detail)
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        // With the page unset or empty, the press only makes its sound.
        if (ServiceSettings.Of(World).TermsPage is { Length: > 0 } page)
            Links.Open(Links.WithQuery(page, "detail", detail));
    }
}
