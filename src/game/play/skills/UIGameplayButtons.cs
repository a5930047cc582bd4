namespace Tessaroo.Play;

/// <summary>The three skills, paid from stock or with coins, and the button that ends a level with no cards left.</summary>
public sealed class UIGameplayButtons
{
    const int WildCardRisePercent = 20;
    const float EntranceDuration = 0.8f;

    readonly BaseUIManager uiMng;
    readonly SkillButton additional;
    readonly SkillButton undo;
    readonly SkillButton wildCard;
    readonly Animator btnWildCardAnim;
    readonly Stack<SkillButton.Payment> stackWildCardPrices = new();
    int countWildCardUsed;

    public UIGameplayButtons(BaseUIManager uiMng, Node uiContainer, int additionalPrice, int undoPrice, int wildCardPrice)
    {
        this.uiMng = uiMng;
        var desk = uiMng.PlayingManager.DeskManager;
        additional =
            Skill("BtnBuyDrawCards", additionalPrice, () => Data.AdditionalNum, n => Data.AdditionalNum += n, "BUY_MORE_CARD");
        undo = Skill("BtnUndo", undoPrice, () => Data.UndoNum, n => Data.UndoNum += n, "BUY_UNDO");
        wildCard = Skill("BtnWildCard", wildCardPrice, () => Data.WildCardNum, n => Data.WildCardNum += n, "BUY_WILD_CARD");
        btnWildCardAnim = ButtonWildCard.Get<Animator>();
        ButtonEndGame = uiContainer.FindDeepChilds<Button>("BtnEndGame");

        additional.Button.SetAction(BuyAdditionalCards);
        undo.Button.SetAction(desk.Undo);
        wildCard.Button.SetAction(desk.BuyWildCard);
        ButtonEndGame.SetAction(uiMng.EndgameOnclicked);

        SetWildCardPosition(desk.DrawAreaPosition.Y, GameManager.Instance.GetWildCardSize() / uiContainer.WorldScale.X);
        DeactiveEndButtons();
        CheckAllSkills();
        ShowBtnWildCard();

        SkillButton Skill(string name, int price, Func<int> stock, Action<int> addStock, string adType) =>
            new(uiMng, uiContainer.FindDeepChilds(name), stock, addStock, adType) { Price = price };
    }

    public Button ButtonEndGame { get; }

    public Button ButtonUndo => undo.Button;

    public Node ButtonBuyDrawCards => additional.Button.Node;

    public Node ButtonWildCard => wildCard.Button.Node;

    static DataManager Data => DataManager.Instance;

    public void CheckAllSkills()
    {
        additional.Refresh();
        undo.Refresh();
        wildCard.Refresh();
    }

    /// <summary>Takes the payment for one use, if the player can pay; so do the next two.</summary>
    public bool CheckCanBuyAdditionalCards() => additional.Pay() is not null;

    public bool CheckCanUndo() => undo.Pay() is not null;

    public bool CheckCanUseWildCard()
    {
        if (wildCard.Pay() is not { } payment)
            return false;
        stackWildCardPrices.Push(payment);
        return true;
    }

    /// <summary>Gives back whatever the latest wild card was paid with.</summary>
    public void ReturnWildCardCoin() => wildCard.Refund(stackWildCardPrices.Pop());

    /// <summary>Opens the notice that offers a use of the skill for watching an ad.</summary>
    public void OfferAd(RewardKey skill) => (skill switch
    {
        RewardKey.SKILL_ADDITIONAL_CARD => additional,
        RewardKey.SKILL_UNDO => undo,
        RewardKey.SKILL_WILD_CARD => wildCard,
        _ => throw new ArgumentOutOfRangeException(nameof(skill)),
    }).OfferAd();

    /// <summary>In a challenge each wild card costs a fifth more than the one before.</summary>
    public void RecheckWildCardPrice(int coefficient)
    {
        countWildCardUsed += coefficient;
        wildCard.Price = Data.DataChallenge.GetPriceToPlay();
        for (var i = 0; i < countWildCardUsed; i++)
            wildCard.Price += wildCard.Price * WildCardRisePercent / 100;
        wildCard.Refresh();
    }

    public void ActiveEndButtons()
    {
        Rise(ButtonBuyDrawCards, SkillButtonsTemplate.MoreCardsPlace, delay: 0.25f);
        Rise(ButtonEndGame.Node, SkillButtonsTemplate.EndGamePlace, delay: 0.5f);
    }

    public void DeactiveEndButtons()
    {
        ButtonBuyDrawCards.onDeactive();
        ButtonEndGame.onDeactive();
    }

    /// <summary>The first tutorial level is played without skills.</summary>
    public void DeactiveButtons()
    {
        ButtonBuyDrawCards.onDeactive();
        ButtonUndo.onDeactive();
        ButtonWildCard.onDeactive();
    }

    public void ShowBtnWildCard() => btnWildCardAnim.SetTrigger("ShowUp");

    public void HideBtnWildCard() => btnWildCardAnim.SetTrigger("Hide");

    public void ResetBtnWildCard() => btnWildCardAnim.Play("Rest");

    static void Rise(Node button, Vector2 place, float delay)
    {
        button.onActive();
        button.DOKill();
        button.DOAnchoredMove(place with { Y = -place.Y }, place)
            .SetDuration(EntranceDuration).SetCurve(PresetCurves.OutMiddleBounce).SetDelay(delay).Play();
    }

    /// <summary>The button is a card in line with the pile, so that a bought card seems to be lifted off it.</summary>
    void SetWildCardPosition(float drawPosY, Vector2 size)
    {
        ButtonWildCard.Position = ButtonWildCard.Position with { Y = drawPosY };
        ButtonWildCard.FindDeepChilds("IcWildCard").Size = size;
    }

    void BuyAdditionalCards()
    {
        if (!CheckCanBuyAdditionalCards())
        {
            additional.OfferAd();
            return;
        }
        uiMng.PlayingManager.QuestUltils.OnUseHelp();
        DeactiveEndButtons();
        uiMng.PlayingManager.DeskManager.BuyAdditionalCards();
    }
}
