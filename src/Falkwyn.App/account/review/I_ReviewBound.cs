namespace FKW.Common.UI;

/// <summary>A part of the review page that is told which game it shows, and in which mode.</summary>
public interface I_ReviewBound
{
    void SetReviewData(VO_GameCard card, FKW_ReviewMode mode);
}
