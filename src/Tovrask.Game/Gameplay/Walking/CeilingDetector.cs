/*
 * Measures how far each contact normal tilts from the owner's straight down, and sets a flag when
 * the tilt is below CeilingAngleLimit. The flag holds until ResetFlags, so PlayerWalkerController
 * reads it during its update and clears it at the end.
 */
namespace Tovrask.Gameplay.Walking;

/// <summary>Notices when the body bumps its head.</summary>
public sealed class CeilingDetector : Component
{
    private bool _ceilingWasHit;

    public enum CeilingDetectionMethod
    {
        OnlyCheckFirstContact,
        CheckAllContacts,
        CheckAverageOfAllContacts,
    }

    /// <summary>How many degrees a ceiling may slant.</summary>
    public float CeilingAngleLimit { get; init; } = 10;

    public CeilingDetectionMethod DetectionMethod { get; init; }

    public bool HitCeiling() => _ceilingWasHit;

    public void ResetFlags() => _ceilingWasHit = false;

    protected override void OnCollisionEnter(Collision collision) => OnCollisionStay(collision);

    protected override void OnCollisionStay(Collision collision)
    {
        var contacts = DetectionMethod == CeilingDetectionMethod.OnlyCheckFirstContact ? collision.Contacts[..1] : collision.Contacts;
        var (flattest, sum) = (float.MaxValue, 0f);
        foreach (var contact in contacts)
        {
            var angle = Vectors.Angle(-Owner.Up, contact.Normal);
            (flattest, sum) = (MathF.Min(flattest, angle), sum + angle);
        }

        // With contacts at 4 and 30 degrees and a limit of 10, the flattest (4) counts as a
        // ceiling but the average (17) does not.
        var slant = DetectionMethod == CeilingDetectionMethod.CheckAverageOfAllContacts ? sum / contacts.Length : flattest;
        // Or-ing keeps a later wall contact from erasing a hit.
        _ceilingWasHit |= slant < CeilingAngleLimit;
    }
}
