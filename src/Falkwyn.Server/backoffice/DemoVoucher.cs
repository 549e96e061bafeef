namespace Falkwyn.Server;

/// <summary>A voucher that a demo server issued at its start, and the name of the game that it books.</summary>
public sealed record DemoVoucher(string Game, string Code);
