using Falkwyn.Cloud.Wire;

namespace Falkwyn.Server;

/// <summary>Reads the payloads of functions whose dialogs show a reason, and would make nothing of an error code.</summary>
internal static class Payload
{
    /// <summary>
    /// Malformed text reads as an empty request, which the function then refuses in its own words; a text that is not valid Unicode
    /// reads as one that the rule of its field refuses.
    /// </summary>
    public static Tree ReadLeniently(string payload)
    {
        try
        {
            return Tree.Parse(payload, WellFormed.Unreadable);
        }
        catch (CloudException)
        {
            return Tree.Absent;
        }
    }
}
