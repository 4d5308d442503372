/*
 * Gives the manager tests a second network, identified in Shows by its type name.
 */
namespace Showroom.Game.Tests.Ads;

public sealed class NetworkB : FakeAdNetwork;
