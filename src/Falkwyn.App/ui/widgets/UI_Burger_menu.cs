namespace FKW.Common.UI;

/// <summary>A menu that folds when one of its entries has acted. Only entries that are active at its creation count.</summary>
public sealed class UI_Burger_menu : Component
{
    private bool _burgerShow;

    public void ToggleBurger()
    {
        _burgerShow = !_burgerShow;
        Node.Require<Animator>().SetBool("show", _burgerShow);
    }

    public void OnBurgerItemCompleted()
    {
        if (_burgerShow)
        {
            ToggleBurger();
        }
    }

    protected override void OnCreate() => Node.FindAll<ICompleted>().ForEach(entry => entry.OnComplete += OnBurgerItemCompleted);
}
