namespace Vellicot;

// The page of ball skins: each button buys its skin, or puts an owned one in use. Every change is saved at once.
public sealed partial class ShopPanel
{
    // An owned skin's cell is steel blue, the one in use the pink of what is chosen; both are deep enough for white words.
    private static readonly Color m_useball = Theme.Text;
    private static readonly Color m_getball = Theme.Text;
    private static readonly Color m_usebackimg = Theme.Chosen;
    private static readonly Color m_getbackimg = Color.Bytes(80, 104, 156);

    /// <summary>The ball code in use when the shop last opened.</summary>
    private int open_balluse = 1;

    /// <summary>The button of a skin, found by its code.</summary>
    public Node SkinButton(int code) => m_griditem3.Get(BallSkins.ButtonPath(code));

    /// <summary>A skin's button was pressed.</summary>
    public void OnBuyNewBall(int code)
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        var account = Account.Instance;
        var button = SkinButton(code);
        if (account.m_shop_millile[code])
        {
            button.Get("img").Active = false;
            button.Get<ScaleTween>().Play();
            account.m_use_millile = code;
            Setting_Tab3(code, code);
            SaveDataUtility.Save();
            return;
        }
        if (account.m_myjewel < BallSkins.Price)
            return;

        PlayPress(button);
        account.m_shop_millile[code] = true;
        account.m_myjewel -= BallSkins.Price;
        SoundManager.Instance.PlayEffect(BallSkins.PurchaseSound(code));
        account.m_use_millile = code;
        Setting_Tab3(code, code);
        SaveDataUtility.Save();
        FirebaseMgr.instance.FireBaseLog_ShopContent(BallSkins.ItemName(code));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var code in BallCode.All)
            SkinButton(code).Get<Button>().Handler = () => OnBuyNewBall(code);
    }

    private void OnToggleClick3(bool value)
    {
        if (!value)
            return;
        ShowSkinPage(toTop: true);
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
    }

    /// <summary>Shows the page with every skin drawn as it stands now, and lights the tab.</summary>
    private void ShowSkinPage(bool toTop)
    {
        m_griditem3.Active = true;
        if (toTop)
            m_Panel3.JumpTo(m_Panel3.Range.Min);
        Setting_Tab3_Init();
        Setting_Tab3_Default();
        Setting_Tab3(Account.Instance.m_use_millile, Account.Instance.m_use_millile);
        m_toggle3.IsOn = true;
    }

    private void Setting_Tab3_Init()
    {
        foreach (var code in BallCode.All)
            (SkinButton(code).LocalPosition, SkinButton(code).LocalScale) = (Vector3.Zero, Vector2.One);
    }

    private void Setting_Tab3_Default()
    {
        var account = Account.Instance;
        foreach (var code in BallCode.All)
            SkinButton(code).Get("img").Active = !account.m_shop_millile[code] && account.m_use_millile != code;
    }

    /// <summary>Draws every button; the price tag of <paramref name="check_caratimg"/> is left to its press.</summary>
    private void Setting_Tab3(int check_caratimg, int check_caratimg2)
    {
        var account = Account.Instance;
        foreach (var code in BallCode.All)
        {
            var button = SkinButton(code);
            var label = button.Get("Label");
            label.Active = false;
            StopBall(button.Get("ball"));
            button.Get<Sprite>("Background").Tint = m_templateback;
            if (!account.m_shop_millile[code])
                continue;
            if (code != check_caratimg)
                button.Get("img").Active = false;
            label.Active = true;
            label.Get<Widget>().Tint = m_getball;
            label.Get<LocalizedLabel>().Show("possession");
            button.Get<Sprite>("Background").Tint = m_getbackimg;
        }
        ChangeUseMillile(check_caratimg2);
    }

    private void ChangeUseMillile(int check_caratimg)
    {
        var code = Account.Instance.m_use_millile;
        if (!BallCode.IsValid(code))
            return;
        var button = SkinButton(code);
        if (code != check_caratimg)
            button.Get("img").Active = false;
        button.Get<Widget>("Label").Tint = m_useball;
        button.Get<LocalizedLabel>("Label").Show("inuse");
        button.Get<Sprite>("Background").Tint = m_usebackimg;
        button.Get<ScaleTween>("ball").Enabled = true;
    }

    /// <summary>The press of a skin being bought: it swells back, and its price tag goes with it.</summary>
    private void PlayPress(Node button)
    {
        button.Get<ScaleTween>().Play();
        AfterRealSeconds(button.Get<ScaleTween>().Duration, () => button.Get("img").Active = false);
    }

    private static void StopBall(Node ball)
    {
        ball.Get<ScaleTween>().Enabled = false;
        ball.LocalScale = Vector2.One;
        ball.Get("ball").LocalPosition = new Vector3(0, -3, 0);
    }

    /// <summary>Balls of another skin are made for the stage when the shop closes.</summary>
    private void ChangeBallObj()
    {
        if (open_balluse == Account.Instance.m_use_millile)
            return;
        var factory = GameUnitFactory.Instance;
        factory.DeleteBallObj();
        factory.CreatePool();
    }
}
