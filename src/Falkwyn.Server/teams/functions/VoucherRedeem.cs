/*
 * Turns an unused voucher into a booking for the caller. Every check comes before the two writes,
 * so a refused voucher stays unspent. The stamp in "used_dt" is what marks it as spent, and it
 * goes into the same unit of work as the booking.
 */
namespace Falkwyn.Server;

/// <summary>Books a voucher's game for the caller, and uses the voucher up.</summary>
internal sealed class VoucherRedeem(CodeGuesses guesses) : ICloudFunction
{
    public string Name => nameof(VoucherRedeem);

    public FunctionReply Invoke(string uid, string payload, UnitOfWork work)
    {
        TreePath path = Bookings.Voucher(payload);
        Tree voucher = work.Get(path);
        if (!guesses.Allow(uid, voucher.Exists))
        {
            return FunctionReply.Refused(CodeGuesses.TooMany);
        }

        // Covers an unknown voucher and also one that exists but names no game.
        if (voucher["g_id"].Text is not { } gameId)
        {
            return FunctionReply.Refused("We don't know that voucher. Please check it and try again.");
        }

        if (voucher["used_dt"].Exists)
        {
            return FunctionReply.Refused("That voucher has already been used.");
        }

        // Spent on a game that is over, it would book only an expired card.
        if (ExpirySweep.IsOver(work, gameId))
        {
            return FunctionReply.Refused("That voucher's game has ended, so it cannot be played any more. The voucher has not been used.");
        }

        // Booking a game twice would gain the caller nothing and cost them the voucher.
        if (work.Get(GamePaths.Pointer(uid, gameId)).Exists)
        {
            return FunctionReply.Refused("You already have this game. The voucher is still valid for someone else.");
        }

        work.Set(path / "used_dt", work.Now);
        Bookings.Book(work, uid, gameId);
        return FunctionReply.Ok(gameId);
    }
}
