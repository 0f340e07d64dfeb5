/*
 * Pins down the binary form of a database text: LZF compression, then AES-CBC under a key derived
 * with PBKDF2, with the IV in front. Some tests go through BinaryGameDB in both directions, others
 * call the compression and encryption layers directly. To keep writer and reader from agreeing on
 * a shared mistake, one test reads a file produced elsewhere and another unpacks a written file
 * with .NET cryptography and the small decoder at the end. The rest cover a missing native
 * library, short salts, damaged data and the size limit.
 */
using System.Security.Cryptography;
using System.Text;
using GameDBLibrary;

namespace Tests.gamedb.runtime;

public class BinaryFormTests
{
    /// <summary>
    /// The non-ASCII letters here and in the salt make the text encoding matter: the key matches
    /// only if both are turned into bytes as UTF-8.
    /// </summary>
    private const string Password = "p@ssw0rd-é";
    private const string Salt = "salt-für-tests";

    // Written by a separate implementation of the format: a hand-written LZF encoder, PBKDF2 from another
    // library and the OpenSSL command line for AES.
    private const string ForeignFile =
        "jgiXrSEU43g8jW7JTXbzu7MTiRM1FNmlqgvnorDUqJb0TlHUhsi2qkCsqWLFoW0eQxx0iYdUeU30Y2iVCE9vokT61b8uqybNVypzohtwuQevsLRAqTZaFzE2vy4rSY3NuwM3jb/My1teATdCQyifCQ==";

    private const string ForeignText =
        """{"tables": {"Item": {"a": {"name": "äöü ✓ Ωmega ωmega", "n": [1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1]}}}, "tables2": {"Item": {"a": {"name": "äöü ✓ Ωmega ωmega"}}}}""";

    [Theory]
    [InlineData("")]
    [InlineData("x")]
    [InlineData("ab")]
    [InlineData("""{"tables": {"Item": {"ä": {"name": "Ωmega ✓ 日本"}}}}""")]
    public void RoundTrips(string text)
    {
        var file = BinaryGameDB.Serialize(text, Password, Salt)!;
        Assert.Equal(text, BinaryGameDB.Deserialize(file, Password, Salt));
        // Text, password and salt are the same, so the key is too; the files differ because each
        // call uses a new IV. Files therefore cannot be compared byte for byte.
        Assert.NotEqual(file, BinaryGameDB.Serialize(text, Password, Salt));
    }

    [Fact]
    public void WithoutTheLibraryBothDirectionsRaiseAnErrorNamingThePackage()
    {
        // Must be written before the probe is redirected, since Serialize itself needs the
        // library.
        var file = BinaryGameDB.Serialize("{\"tables\": {}}", Password, Salt)!;
        using (Lzf.ProbeInstead("liblzf-not-here.so.1"))
        {
            foreach (var call in new Action[] { () => BinaryGameDB.Serialize("{}", Password, Salt), () => BinaryGameDB.Deserialize(file, Password, Salt) })
            {
                var error = Assert.Throws<DllNotFoundException>(call);
                Assert.Contains("liblzf-not-here.so.1", error.Message);
                Assert.Contains("Debian package liblzf1", error.Message);
            }
            // A single byte passes through unchanged without the native library, even while it
            // cannot be found.
            Assert.Equal(new byte[] { 7 }, Lzf.Decompress(new byte[] { 7 }));
        }
        // Leaving the using block restores the normal lookup, so later tests are not affected.
        Assert.Equal("{\"tables\": {}}", BinaryGameDB.Deserialize(file, Password, Salt));
    }

    [Fact]
    public void ReadsAFileWrittenElsewhere() =>
        Assert.Equal(ForeignText, BinaryGameDB.Deserialize(Convert.FromBase64String(ForeignFile), Password, Salt));

    [Fact]
    public void WritesTheDocumentedLayout()
    {
        // 40 repeats of 25 ASCII characters make 1000 bytes, so the compressed form must stay
        // below 250.
        var text = string.Concat(Enumerable.Repeat("{\"tables\": {\"Item\": {}}} ", 40));
        var file = BinaryGameDB.Serialize(text, Password, Salt)!;

        var key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(Password), Encoding.UTF8.GetBytes(Salt), 1000, HashAlgorithmName.SHA1, 32);
        using var aes = Aes.Create();
        aes.Key = key;
        var compressed = aes.DecryptCbc(file.AsSpan(16), file.AsSpan(0, 16), PaddingMode.PKCS7);
        Assert.True(compressed.Length < text.Length / 4);
        Assert.Equal(text, Encoding.UTF8.GetString(ReferenceLzf.Decode(compressed)));
        // PKCS7 adds 1 to 16 bytes, a whole block when the length already fits. For 100 compressed
        // bytes: 100 / 16 + 1 = 7 blocks, 112 bytes, plus 16 for the IV gives 128.
        Assert.Equal(16 + (compressed.Length / 16 + 1) * 16, file.Length);
    }

    [Fact]
    public void ThirtyTwoBytesGiveAFileOfSixtyFour()
    {
        Assert.Equal(64, AESEncryption.Encrypt(new byte[32], Password, Salt).Length);
        Assert.Equal(32, AESEncryption.Decrypt(AESEncryption.Encrypt(new byte[32], Password, Salt), Password, Salt).Length);
        Assert.Equal(new byte[] { 7 }, Lzf.Compress(new byte[] { 7 }));
    }

    [Fact]
    public void SaltsUnderEightBytesAreRefused()
    {
        Assert.Throws<ArgumentException>(() => BinaryGameDB.Serialize("{}", Password, "1234567"));
        var file = BinaryGameDB.Serialize("{}", Password, "12345678")!;
        Assert.Throws<ArgumentException>(() => BinaryGameDB.Deserialize(file, Password, "1234567"));
        Assert.Equal("{}", BinaryGameDB.Deserialize(file, Password, "12345678"));
    }

    /// <summary>
    /// The "wrong password" entry leaves the bytes alone; the test recognises that name and changes
    /// the password instead.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "wrong password", f => f },
        { "15 bytes", f => f[..15] },
        { "IV only", f => f[..16] },
        { "truncated", f => f[..^5] },
        { "flipped byte", f => { var c = (byte[])f.Clone(); c[^1] ^= 0x55; return c; } },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void DamagedFilesFailWithAnError(string damage, Func<byte[], byte[]> change)
    {
        var file = change(BinaryGameDB.Serialize(ForeignText + ForeignText, Password, Salt)!);
        var password = damage == "wrong password" ? "other" : Password;
        var error = Record.Exception(() => BinaryGameDB.Deserialize(file, password, Salt));
        // Damage can surface while decrypting, decompressing or decoding UTF-8. A wrong key can
        // leave valid padding by chance, and the IV changes per run, so the exception type is not
        // fixed.
        Assert.True(error is CryptographicException or InvalidDataException or DecoderFallbackException, damage + ": " + error);
    }

    [Fact]
    public void DecompressionIsCapped()
    {
        var big = Lzf.Compress(new byte[1 << 20]);
        Assert.True(big.Length < 20_000);
        Assert.Equal(1 << 20, Lzf.Decompress(big).Length);
        // The cap of 100,000 lies between the compressed size and the 1,048,576 bytes of output,
        // so it is the output that is limited.
        Assert.Throws<InvalidDataException>(() => Lzf.Decompress(big, 100_000));
        var file = AESEncryption.Encrypt(big, Password, Salt);
        Assert.Throws<InvalidDataException>(() => BinaryGameDB.Deserialize(file, Password, Salt, 100_000));
    }

    [Fact]
    public void CorruptStreamsAreRefused()
    {
        // a back reference before the start of the output, then a literal run longer than the stream
        Assert.Throws<InvalidDataException>(() => Lzf.Decompress(new byte[] { 0x20, 0x05, 0x41 }));
        // 0x05 announces six literal bytes but two follow. In the array above, 0x20 0x05 points
        // six bytes back into an output that is still empty.
        Assert.Throws<InvalidDataException>(() => Lzf.Decompress(new byte[] { 0x05, 0x41, 0x42 }));
    }

    /// <summary>A decoder written from the format's description, independent of the native library.</summary>
    private static class ReferenceLzf
    {
        public static byte[] Decode(byte[] input)
        {
            var output = new List<byte>();
            for (int i = 0; i < input.Length;)
            {
                int ctrl = input[i++];
                // A control byte below 32 starts a literal run of ctrl + 1 bytes, so 0 means one
                // byte and 31 means 32.
                if (ctrl < 32)
                {
                    output.AddRange(input.AsSpan(i, ctrl + 1).ToArray());
                    i += ctrl + 1;
                    continue;
                }
                int length = ctrl >> 5;
                // The value 7 means that an extra length byte follows. It comes before the low
                // offset byte, so these two reads must keep their order.
                if (length == 7)
                    length += input[i++];
                int from = output.Count - ((ctrl & 0x1f) << 8) - input[i++] - 1;
                // Copies byte by byte because the source may overlap the bytes being added. With a
                // distance of 1, the last byte is repeated length + 2 times.
                for (int k = 0; k < length + 2; k++)
                    output.Add(output[from + k]);
            }
            return output.ToArray();
        }
    }
}
