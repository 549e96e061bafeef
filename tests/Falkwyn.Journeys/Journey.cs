using Falkwyn.Server;
using Microsoft.Extensions.DependencyInjection;

namespace Falkwyn.Testing;

/// <summary>A test that plays the whole app on one or more phones, each with its own static state, against a real server.</summary>
public abstract class Journey : Stage
{
    protected Journey()
    {
    }

    protected Journey(DateTimeOffset start) : base(start)
    {
    }

    protected BackOffice Office => new(Server.Database, Server.Services.GetRequiredService<FileStore>());

    /// <summary>A phone fresh from the shop, with the app just started.</summary>
    protected TestPhone NewPhone(string name)
    {
        var phone = AddPhone(name, PhoneContext.SwitchOn);
        phone.StartApp();
        return phone;
    }

    /// <summary>A phone that is signed in, in the team and in its game scene, past every account screen. The first one leads.</summary>
    protected TestPhone NewPlayer(TestTeam team, string name) => team.Enter(AddPhone(name, PhoneContext.SwitchOn));
}
