/*
 * Supplies fixed pages and short answers in place of web services that the client would otherwise
 * visit. The pages for people go through Page.Of, while AddressEcho writes its own bare HTML. Some
 * of the wording is read by the client as well as by players, so the text and the order of
 * elements can matter.
 */
using System.Net;

namespace Varnhold.Server;

/// <summary>Local stand-ins for the web pages and look-up services that the client visits.</summary>
internal static class StandInPages
{
    public const string Health = "Varnhold server";

    /// <summary>The code for an unknown country, which leaves the client with its default region.</summary>
    public const string Country = "ZZ";

    /// <summary>
    /// Describes what the server stores and passes on, so a change to either needs a change to this
    /// text.
    /// </summary>
    public static WebReply Privacy =>
        Page.Of(
            "Privacy",
            """
            <p>This server keeps your nickname, progress and friends, and a salted hash of your password, in a file on
            the computer that runs it. Party chat is passed on and not kept.</p>
            <p>When the game meets an error it sends this server a report with your system, device id and network
            address. The latest reports are kept in the same file. The server passes nothing on to anyone else.</p>
            """
        );

    public static WebReply Terms =>
        Page.Of(
            "Terms of play",
            """
            <p>Play fairly and be kind to the people you meet. Whoever runs this server decides who may use it.</p>
            <p>Nothing here costs real money. Coins, diamonds and everything they buy exist only on this server, and
            last only as long as its data does.</p>
            """
        );

    public static WebReply Contact =>
        Page.Of(
            "Contact",
            """
            <p>This server runs on your own computer or on that of the friend who hosts your games. For help with an
            account, ask whoever runs it and give them the id shown in your profile.</p>
            """
        );

    /// <summary>
    /// A null address formats as nothing, which leaves the label with no value after it.
    /// </summary>
    public static WebReply AddressEcho(IPAddress? address) =>
        new(200, "text/html; charset=utf-8", $"<html><body>Current IP Address: {address}</body></html>");

    /// <summary>The client reads the version from the element that follows the label in its own language.</summary>
    public static WebReply Store(string language)
    {
        // The client searches for these exact words, so they are not free to be reworded. Any
        // language not listed gets the English label.
        var label = language switch
        {
            "zh-TW" => "目前版本",
            "es" or "es-AR" => "Versión actual",
            "pt-BR" => "Versão atual",
            _ => "Current Version",
        };
        var version = typeof(StandInPages).Assembly.GetName().Version!.ToString(3);
        // The dd must stay directly after the dt, since the client takes the version from the
        // element that follows the label.
        return Page.Of(
            "Varnhold",
            $"""
            <p>Three against three on the rim of a volcano. This page stands in for the game's store page, and names
            the version that this server expects.</p><dl><dt>{label}</dt><dd>{version}</dd></dl>
            """
        );
    }
}
