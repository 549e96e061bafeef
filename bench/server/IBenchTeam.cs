namespace Falkwyn.Bench;

/// <summary>Six connected phones, of which the first writes and the others record when the write reaches them.</summary>
internal interface IBenchTeam : IAsyncDisposable
{
    const int Size = 6;

    void Write(long sentAt);
}
