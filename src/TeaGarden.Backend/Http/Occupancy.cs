using System.Net;
using System.Net.Sockets;

namespace TeaGarden.Backend;

/// <summary>Counts what is held at once, in all and by each address, and refuses whatever would go over either bound.</summary>
sealed class Occupancy(int total, int perAddress)
{
    // A network of IPv6 addresses, /64, is what one household or one server is given.
    const int NetworkBytes = 8;

    readonly Dictionary<string, int> held = [];
    int all;

    public bool TryTake(string address)
    {
        lock (held)
        {
            var mine = held.GetValueOrDefault(address);
            if (all >= total || mine >= perAddress)
                return false;
            held[address] = mine + 1;
            all++;
            return true;
        }
    }

    public void Release(string address)
    {
        lock (held)
        {
            all--;
            if (held[address] == 1)
                held.Remove(address);
            else
                held[address]--;
        }
    }

    /// <summary>Whom a remote address counts as.</summary>
    public static string KeyOf(IPAddress? address)
    {
        if (address == null)
            return "local";
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4().ToString();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();
        var network = address.GetAddressBytes();
        Array.Clear(network, NetworkBytes, network.Length - NetworkBytes);
        return new IPAddress(network).ToString();
    }
}
