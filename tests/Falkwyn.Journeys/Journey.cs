namespace Falkwyn.Testing;

/// <summary>A test that plays the whole app on one or more phones, each with its own static state, against a real server.</summary>
public abstract class Journey : Stage
{
    /// <summary>A phone fresh from the shop, with the app just started.</summary>
    protected TestPhone NewPhone(string name)
    {
        var phone = AddPhone(name, PhoneContext.SwitchOn);
        phone.StartApp();
        return phone;
    }
}
