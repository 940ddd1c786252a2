/*
 * Hands Ledger.Check holdings from before and after one offer and compares the faults and notes it
 * gives back. The rows of Outcomes change the shared Before record through with expressions, so
 * each shows only what the act altered. Two further tests cover a claim repeated after an item
 * came free and zones that should have opened. Everything is plain data, and no game is booted.
 */
using Tovrask.Tools.Torture;

namespace Tovrask.Tests.Tools;

/// <summary>The torture runs' ledger: what it takes for a fault, and what for an act that went right.</summary>
public sealed class LedgerTests
{
    /// <summary>
    /// Ten trophies and 300 gems cover each price below: an egg leaves 10 - 6 = 4 trophies, a skin
    /// 300 - 240 = 60 gems.
    /// </summary>
    private static readonly Holdings Before = new() { Trophies = 10, Gems = 300, Pets = ["Bunny"], Items = new HashSet<string> { "Daisy" }, LastSpin = "monday" };

    /// <summary>
    /// One payment buys one pet of either name. Bunny is already held, so only pets beyond that
    /// first Bunny count as hatched.
    /// </summary>
    private static readonly Offer Egg = new("hatch", 6, [new Grant("Pet", Names: ["Bunny", "Puppy"])]);
    /// <summary>
    /// With ItemFirst the item is recorded before the gems go, so a kill in between leaves Ninja
    /// owned and 300 gems untouched, which is a note and no fault.
    /// </summary>
    private static readonly Offer Skin = new("skin", 240, [new Grant("Item", Names: ["Ninja"])], ItemFirst: true);
    /// <summary>
    /// Count makes one payment of 240 worth three pets.
    /// </summary>
    private static readonly Offer Triple = new("triple", 240, [new Grant("Pet", Names: ["Leo"])], Count: 3);
    /// <summary>
    /// The price is 0, so a changed LastSpin stands for the payment, and either grant alone settles
    /// it.
    /// </summary>
    private static readonly Offer Spin = new("spin", 0, [new Grant("Trophies", 30), new Grant("Pet", Names: ["Leo"])]);

    /// <summary>
    /// Each row gives a story, the offer, the holdings afterwards and a piece of the expected text,
    /// or null when nothing is wrong. In the wrapped row int.MinValue + 5 is -2147483643, the
    /// number its fault quotes.
    /// </summary>
    public static TheoryData<string, Offer, Holdings, string?> Outcomes => new()
    {
        { "an egg paid and hatched", Egg, Before with { Trophies = 4, Pets = ["Bunny", "Puppy"] }, null },
        { "an egg neither paid nor hatched", Egg, Before, null },
        { "an egg paid and never hatched", Egg, Before with { Trophies = 4 }, "6 trophies was paid for 1 of Pet Bunny/Puppy, and nothing came" },
        { "an egg that hatched twice", Egg, Before with { Trophies = 4, Pets = ["Bunny", "Puppy", "Bunny"] }, "more than was paid for" },
        { "an egg hatched for nothing", Egg, Before with { Pets = ["Bunny", "Puppy"] }, "came of a hatch that took nothing" },
        { "a pet of another egg", Egg, Before with { Trophies = 4, Pets = ["Bunny", "Mammoth"] }, "Pet Mammoth came of it" },
        { "a skin paid and owned", Skin, Before with { Gems = 60, Items = new HashSet<string> { "Daisy", "Ninja" } }, null },
        { "gems taken for a skin that is not owned", Skin, Before with { Gems = 60 }, "240 gems was paid" },
        { "a skin recorded, killed before its gems were taken", Skin, Before with { Items = new HashSet<string> { "Daisy", "Ninja" } }, "line: Item Ninja came free" },
        { "another skin than the one bought, for nothing", Skin, Before with { Items = new HashSet<string> { "Daisy", "Pirate" } }, "Item Pirate came of a skin that took nothing" },
        { "pets of three eggs that were never paid for", Triple, Before with { Pets = ["Bunny", "Leo", "Leo", "Leo"] }, "came of a triple that took nothing" },
        { "a skin owned and another lost", Skin, Before with { Gems = 60, Items = new HashSet<string> { "Ninja" } }, "the item Daisy was lost" },
        { "a spin used for its trophies", Spin, Before with { LastSpin = "tuesday", Trophies = 40 }, null },
        { "a spin used for nothing", Spin, Before with { LastSpin = "tuesday" }, "the free spin was paid" },
        { "a wheel that paid without a spin", Spin, Before with { Trophies = 40 }, "30 Trophies came of a spin that took nothing" },
        { "trophies wrapped below zero", Spin, Before with { LastSpin = "tuesday", Trophies = int.MinValue + 5, Pets = ["Bunny", "Leo"] }, "the save holds -2147483643 trophies" },
        { "a NaN kept in the save", Egg, Before with { Numbers = [("GameParamData.GameParams[0]._value", double.NaN)] }, "NaN at GameParamData" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void WhatWasPaidIsWeighedAgainstWhatCameOfIt(string story, Offer offer, Holdings after, string? fault)
    {
        // A fault that starts with "line: " is no fault: it is told as a line of its own.
        List<string> notes = [];
        // Faults are returned, while notes are added to the list passed in.
        var found = Ledger.Check(offer, Before, after, notes);

        if (fault is null || fault.StartsWith("line: ", StringComparison.Ordinal))
            Assert.True(found.Count == 0, $"{story}: {string.Join("; ", found)}");
        else
            Assert.Contains(found, text => text.Contains(fault, StringComparison.Ordinal));

        // The slice drops the six characters of "line: ". In the other rows a stray note fails the
        // test, even beside the right fault.
        if (fault?.StartsWith("line: ", StringComparison.Ordinal) == true)
            Assert.Contains(notes, text => text.Contains(fault[6..], StringComparison.Ordinal));
        else
            Assert.Empty(notes);
    }

    [Fact]
    public void AClaimMadeAgainPaysForTheItemThatCameFreeWhenItWasCutShort()
    {
        var card = new Offer("card", 0, [new Grant("Item", Names: ["Viking"])], ItemFirst: true);
        // Viking is held both before and after, so the only change is the claim mark going from 1
        // to 2.
        var before = Before with { Items = new HashSet<string> { "Daisy", "Viking" }, CardClaimedAt = 1 };
        var after = before with { CardClaimedAt = 2 };
        List<string> notes = [];

        Assert.Empty(Ledger.Check(card, before, after, notes, cameFree: new HashSet<string> { "Viking" }));
        Assert.Contains("which came free before", Assert.Single(notes), StringComparison.Ordinal);
        // The same holdings without Viking in cameFree are a fault: the claim was used and brought
        // nothing new.
        Assert.Contains("and nothing came of it", Assert.Single(Ledger.Check(card, before, after, cameFree: new HashSet<string>())), StringComparison.Ordinal);
    }

    [Fact]
    public void AZoneWhoseNeedIsMetMustBeOpenAfterAStart()
    {
        // Meeting a zone's need opens the one after it: 10 trophies in zone 1 open zone 2, and one
        // rebirth in zone 2 opens the next.
        var zone = new Offer("zone", 0, [], Zones: [new ZoneNeed(1, InRebirths: false, Need: 10, IsLast: false), new ZoneNeed(2, InRebirths: true, Need: 1, IsLast: false)]);

        Assert.Contains("zone 2 is shut", Assert.Single(Ledger.Check(zone, Before, Before with { Trophies = 10 })), StringComparison.Ordinal);
        Assert.Empty(Ledger.Check(zone, Before, Before with { Trophies = 10, ZonesPassed = 1 }));
        // One zone is passed, but the rebirth has met the need of zone 2 as well, so one fault is
        // due.
        Assert.Single(Ledger.Check(zone, Before, Before with { ZonesPassed = 1, Rebirths = 1 }));
    }
}
