/*
 * Turns key and value pairs into plist XML and back. Write builds the dict element and passes it
 * to Document, which adds the declaration, doctype and plist root; a caller with a dictionary of
 * its own can go to Document directly. Read accepts the same shape, one dict of alternating keys
 * and values, and throws InvalidDataException when the elements break it. The class keeps no state
 * between calls.
 */
using System.Xml;
using System.Xml.Linq;

namespace Brindle.Tools.Package;

/// <summary>A flat property list of strings and yes-or-no values, as a macOS bundle's Info.plist holds.</summary>
internal static class PropertyList
{
    private const string PublicId = "-//Apple//DTD PLIST 1.0//EN";
    private const string SystemId = "http://www.apple.com/DTDs/PropertyList-1.0.dtd";

    /// <summary>The XML form, keys in the order given.</summary>
    public static string Write(IEnumerable<KeyValuePair<string, object>> entries)
    {
        var dictionary = new XElement("dict");
        foreach ((string key, object value) in entries)
        {
            dictionary.Add(new XElement("key", key));
            // A bool has no text: true becomes an empty element named true. A value of another
            // type throws, so no partial document is returned.
            dictionary.Add(value switch
            {
                string text => new XElement("string", text),
                bool yes => new XElement(yes ? "true" : "false"),
                _ => throw new ArgumentException($"{key} has a value of a kind a plist here does not hold."),
            });
        }

        return Document(dictionary);
    }

    /// <summary>A whole plist document around one dictionary, as macOS writes one.</summary>
    public static string Document(XElement dictionary)
    {
        var document = new XDocument(
            new XDeclaration("1.0", "UTF-8", null),
            new XDocumentType("plist", PublicId, SystemId, null),
            new XElement("plist", new XAttribute("version", "1.0"), dictionary));
        // Save takes the declared encoding from the writer. A plain StringWriter reports UTF-16,
        // and the declaration would then say so, hence the subclass.
        using var writer = new Utf8StringWriter();
        document.Save(writer);
        return writer + "\n";
    }

    /// <summary>Reads what <see cref="Write"/> writes, and refuses anything that is not a well-formed plist.</summary>
    public static Dictionary<string, object> Read(string xml)
    {
        // The doctype that Document writes would make a reader with default settings throw, so it
        // is skipped, and the null resolver keeps the DTD from being fetched.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(xml), settings);
        XElement root = XDocument.Load(reader).Root ?? throw new InvalidDataException("The plist is empty.");
        if (root.Name != "plist" || root.Elements().ToList() is not [{ Name.LocalName: "dict" } dictionary])
            throw new InvalidDataException("A plist holds one dictionary.");
        var entries = new Dictionary<string, object>();
        List<XElement> items = [.. dictionary.Elements()];
        if (items.Count % 2 != 0)
            throw new InvalidDataException("A plist's dictionary alternates keys and values.");
        // Keys sit at even indexes with their value one after, which is why an odd count was
        // refused above.
        for (int i = 0; i < items.Count; i += 2)
        {
            if (items[i].Name != "key")
                throw new InvalidDataException($"Expected a key but found <{items[i].Name}>.");
            object value = items[i + 1].Name.LocalName switch
            {
                "string" => items[i + 1].Value,
                "true" => true,
                "false" => false,
                var other => throw new InvalidDataException($"{items[i].Value} has a value of kind <{other}>."),
            };
            if (!entries.TryAdd(items[i].Value, value))
                throw new InvalidDataException($"{items[i].Value} is given twice.");
        }

        return entries;
    }

    private sealed class Utf8StringWriter : StringWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
    }
}
