namespace Tessaroo.Foundation;

/// <summary>A balance as its counters show it: the stored value less what is still on its way to them.</summary>
public sealed class ShownBalance
{
    readonly Func<int> stored;
    readonly List<Holding> holdings = [];
    readonly List<(Component Owner, Action<int> Show)> counters = [];

    internal ShownBalance(Func<int> stored, Action<Action> onStoredChange)
    {
        this.stored = stored;
        onStoredChange(Changed);
        // The counters of a scene that has gone would keep all of it.
        Engine.Current.Scenes.Unloaded += () => counters.RemoveAll(static counter => counter.Owner.IsDestroyed);
    }

    public int Value
    {
        get
        {
            var held = 0;
            foreach (var holding in holdings)
                if (holding.Owner is not { IsDestroyed: true })
                    held += holding.Amount;
            return Math.Max(0, stored() - held);
        }
    }

    /// <summary>Holds back an amount that is credited but not shown yet, for as long as its owner lives (without one, until
    /// released).</summary>
    public Holding Hold(Component? owner, int amount = 0)
    {
        var holding = new Holding(this, owner);
        holding.Amount = amount;
        return holding;
    }

    /// <summary>Shows at once everything that an owner holds back, when it will not be there to count it in.</summary>
    public void ReleaseHeldBy(Component owner)
    {
        holdings.Where(holding => holding.Owner == owner).ToList().ForEach(static holding => holding.Release());
    }

    /// <summary>Keeps a counter on the shown value, from now until its owner is gone.</summary>
    public void Show(Component owner, Action<int> show)
    {
        counters.RemoveAll(counter => counter.Owner == owner);
        counters.Add((owner, show));
        show(Value);
    }

    void Changed()
    {
        holdings.RemoveAll(static holding => holding.Amount == 0 || holding.Owner is { IsDestroyed: true });
        counters.RemoveAll(static counter => counter.Owner.IsDestroyed);
        var value = Value;
        foreach (var (_, show) in counters.ToArray())
            show(value);
    }

    /// <summary>An amount held back from the counters (a cost not shown yet is negative); it shows when lowered.</summary>
    public sealed class Holding(ShownBalance balance, Component? owner)
    {
        internal Component? Owner => owner;

        public int Amount
        {
            get;
            set
            {
                field = value;
                if (value != 0 && !balance.holdings.Contains(this))
                    balance.holdings.Add(this);
                balance.Changed();
            }
        }

        public void Release() => Amount = 0;
    }
}
