namespace Falkwyn.Server;

/// <summary>Gives users games, directly or through single-use vouchers, which are stored only as digests.</summary>
internal static class Bookings
{
    public static void Book(UnitOfWork work, string uid, string gameId) =>
        work.Set(GamePaths.Pointer(uid, gameId), Tree.Of(("g_id", gameId), ("review", false)));

    public static TreePath Voucher(string typed) => Database.Private / "vouchers" / Secrets.Digest(TypedCode.Normalise(typed));

    public static string IssueVoucher(UnitOfWork work, string gameId)
    {
        string voucher = $"{TypedCode.New(4)}-{TypedCode.New(4)}-{TypedCode.New(4)}";
        work.Set(Voucher(voucher), Tree.Of(("g_id", gameId), ("issued_dt", work.Now)));
        return voucher;
    }
}
