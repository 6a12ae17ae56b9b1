namespace HideSeek.Platform.Cloud;

/// <summary>What the cloud platform's dependency check found.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableMissing = 2,
    UnavailableOther = 3,
}
