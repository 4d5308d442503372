/*
 * Gives the manager tests a first network, identified in Shows by its type name.
 */
namespace Showroom.Game.Tests.Ads;

public sealed class NetworkA : FakeAdNetwork;
