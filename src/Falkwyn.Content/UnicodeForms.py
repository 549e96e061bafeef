# Writes UnicodeForms.txt, the character data by which code answers are brought to one form, from the Unicode Character
# Database that Python carries. Run it by hand after a change of Unicode version: python3 UnicodeForms.py > UnicodeForms.txt
import unicodedata


def hexes(text):
    return " ".join(f"{ord(c):04X}" for c in text)


def hangul(cp):
    return 0xAC00 <= cp <= 0xD7A3


print(f"# Unicode {unicodedata.unidata_version}: what each character decomposes to, compatibility forms included; the")
print("# combining class of each mark; and the pairs that compose again. Made by UnicodeForms.py: do not edit by hand.")
print("decompositions")
for cp in range(0x110000):
    ch = chr(cp)
    if hangul(cp) or 0xD800 <= cp <= 0xDFFF:
        continue
    full = unicodedata.normalize("NFKD", ch)
    if full != ch:
        print(f"{cp:04X} {hexes(full)}")

print("classes")
start = None
for cp in range(0x110001):
    cc = unicodedata.combining(chr(cp)) if cp < 0x110000 else 0
    if start is not None and (cc != klass or cp != last + 1):
        print(f"{start:04X} {last:04X} {klass}")
        start = None
    if cc and start is None:
        start, klass = cp, cc
    if cc:
        last = cp

print("compositions")
for cp in range(0x110000):
    ch = chr(cp)
    if hangul(cp) or 0xD800 <= cp <= 0xDFFF:
        continue
    parts = unicodedata.decomposition(ch).split()
    if len(parts) == 2 and not parts[0].startswith("<"):
        pair = "".join(chr(int(part, 16)) for part in parts)
        if unicodedata.normalize("NFC", pair) == ch:
            print(f"{hexes(pair)} {cp:04X}")
