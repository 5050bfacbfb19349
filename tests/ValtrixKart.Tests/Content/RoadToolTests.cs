/*
 * Checks the road tool's output exactly: the item group table must equal what the writer generates
 * from the catalogue, and PNG bytes are unpacked by hand and compared.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Imaging;
using ValtrixKart.RoadTool;

namespace ValtrixKart.Tests.Content;

public class RoadToolTests
{
    [Fact]
    public void TheCommittedItemGroupTableIsWhatTheWriterMakesOfTheCatalogue()
    {
        using var host = new GameTestHost();
        // A catalogue edit fails here until the table is regenerated.
        Assert.Equal(ItemGroupWriter.Table(ItemGroupCatalogue.All()), Runtime.Resources.LoadText("Data/ItemGroupData"));
    }

    [Fact]
    public void TheWriterUsesTheOneDecimalVectorFormAndTheIdentityFields()
    {
        var cell = ItemGroupWriter.Cell(new[] { new PlacedItem("CoinProp", -7f, 30f), new PlacedItem("RandomProp", 0.25f, 40f, "0&15") });
        // One decimal place turns 0.25 into 0.3; an item without extra information still keeps its
        // last '^'.
        Assert.Equal("CoinProp^-7.0* 0.0* 30.0^0.0* 0.0* 0.0* 1.0^1.0* 1.0* 1.0^|RandomProp^0.3* 0.0* 40.0^0.0* 0.0* 0.0* 1.0^1.0* 1.0* 1.0^0&15", cell);
    }

    [Fact]
    public void APngHasItsSignatureCheckedChunksAndThePixelsInItsCompressedData()
    {
        var rgb = new byte[] { 255, 0, 0, 0, 255, 0, 0, 0, 255, 9, 9, 9 };
        var png = PngEncoder.Encode(2, 2, rgb);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        Assert.Equal(0xAE426082u, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(png.Length - 4))); // CRC of an empty IEND
        // The signature takes 8 bytes and the IHDR chunk 25, so IDAT starts at 33 and its data at
        // 41.
        var idatLength = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(33));
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(png, 41, idatLength), CompressionMode.Decompress)) zlib.CopyTo(inflated);
        // Each row begins with filter byte 0.
        Assert.Equal(new byte[] { 0, 255, 0, 0, 0, 255, 0, 0, 0, 0, 255, 9, 9, 9 }, inflated.ToArray());
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(3, 2, rgb));
    }
}
