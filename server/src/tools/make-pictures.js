'use strict';
// Draws the demo accounts' profile pictures (128 x 128 PNG): a round badge with a smiling face,
// each with its own colours and hair. Run: npm run make-pictures. The same input gives the same files.
const fs = require('fs');
const path = require('path');
const zlib = require('zlib');

/**
 * SS is the number of samples along each side of a pixel, so 4 gives 16 samples for each one.
 */
const SIZE = 128, SS = 4;

/**
 * The CRC-32 that PNG requires, worked out bit by bit without a table, which is fast enough for a
 * few small files.
 */
function crc32(buf) {
  let c, crc = 0xffffffff;
  for (let n = 0; n < buf.length; n++) {
    c = (crc ^ buf[n]) & 0xff;
    for (let k = 0; k < 8; k++) c = c & 1 ? 0xedb88320 ^ (c >>> 1) : c >>> 1;
    crc = (crc >>> 8) ^ c;
  }
  // The shift by zero makes the result unsigned; writeUInt32BE throws on a negative number.
  return (crc ^ 0xffffffff) >>> 0;
}

function chunk(type, data) {
  const len = Buffer.alloc(4); len.writeUInt32BE(data.length);
  const td = Buffer.concat([Buffer.from(type, 'ascii'), data]);
  // The checksum covers the type and the data but not the length.
  const crc = Buffer.alloc(4); crc.writeUInt32BE(crc32(td));
  return Buffer.concat([len, td, crc]);
}

function png(rgba) {
  // Each row is one filter byte and 128 * 4 colour bytes, 513 in all, so the buffer holds 65,664
  // bytes.
  const raw = Buffer.alloc((SIZE * 4 + 1) * SIZE);
  for (let y = 0; y < SIZE; y++) {
    // Filter 0 means the row's bytes are stored as they are.
    raw[y * (SIZE * 4 + 1)] = 0;
    rgba.copy(raw, y * (SIZE * 4 + 1) + 1, y * SIZE * 4, (y + 1) * SIZE * 4);
  }
  const ihdr = Buffer.alloc(13);
  ihdr.writeUInt32BE(SIZE, 0); ihdr.writeUInt32BE(SIZE, 4);
  // Eight bits a channel, colour type 6 (RGB with alpha), the standard compression and filter
  // methods, no interlacing.
  ihdr[8] = 8; ihdr[9] = 6; ihdr[10] = 0; ihdr[11] = 0; ihdr[12] = 0;
  return Buffer.concat([Buffer.from([137, 80, 78, 71, 13, 10, 26, 10]), chunk('IHDR', ihdr),
    chunk('IDAT', zlib.deflateSync(raw, { level: 9 })), chunk('IEND', Buffer.alloc(0))]);
}

const hex = h => [parseInt(h.slice(1, 3), 16), parseInt(h.slice(3, 5), 16), parseInt(h.slice(5, 7), 16)];
const inEllipse = (x, y, cx, cy, rx, ry) => ((x - cx) / rx) ** 2 + ((y - cy) / ry) ** 2 <= 1;

// Each layer answers the colour at a point in 0..1 coordinates, or null.
function face(look) {
  const bg = hex(look.bg), ring = hex(look.ring), skin = hex(look.skin), hair = hex(look.hair);
  const dark = [74, 46, 34], cheek = hex('#f29b9b'), white = [255, 255, 255];
  // Layers are painted from back to front and the last match wins, so the order of these tests is
  // the order of the drawing.
  return (x, y) => {
    const r = Math.hypot(x - 0.5, y - 0.5);
    if (r > 0.5) return null;
    let c = r > 0.46 ? ring : bg;
    // Long hair comes before the skin, so the face covers its middle and it shows only at the
    // sides.
    if (look.style === 'long' && inEllipse(x, y, 0.5, 0.6, 0.3, 0.34) && y > 0.3) c = hair;
    if (y > 0.86 && inEllipse(x, y, 0.5, 1.08, 0.34, 0.3)) c = hex(look.shirt);
    if (inEllipse(x, y, 0.5, 0.53, 0.23, 0.26)) c = skin;
    // hair on top, in one of three cuts
    const top = inEllipse(x, y, 0.5, 0.4, 0.25, 0.2) && y < 0.42 - 0.06 * Math.cos((x - 0.5) * 9);
    if (look.style === 'bun' && inEllipse(x, y, 0.5, 0.2, 0.1, 0.08)) c = hair;
    // The lower edge of top is curved: it ends at y = 0.36 in the middle and near 0.43 at x = 0.3,
    // which leaves the forehead free. The short style gets this cap and nothing more.
    if (top || (look.style === 'curly' && Math.hypot(x - 0.5, y - 0.36) < 0.27 && y < 0.4)) c = hair;
    if (look.style === 'curly') for (const dx of [-0.2, -0.1, 0, 0.1, 0.2]) if (Math.hypot(x - 0.5 - dx, y - 0.28) < 0.07) c = hair;
    // eyes, cheeks, smile
    for (const ex of [0.41, 0.59]) {
      if (inEllipse(x, y, ex, 0.54, 0.032, 0.042)) c = dark;
      // Painted after the dark eye and a little up and to the right of its centre, as a glint.
      if (Math.hypot(x - ex - 0.01, y - 0.53) < 0.011) c = white;
      // Cheeks shift outwards from the eyes, to x = 0.37 and x = 0.63.
      if (inEllipse(x, y, ex + (ex < 0.5 ? -0.04 : 0.04), 0.63, 0.04, 0.025)) c = cheek;
    }
    const sr = Math.hypot(x - 0.5, y - 0.6);
    // A thin ring around (0.5, 0.6), cut to its lower part, makes the smile; in the middle it runs
    // from y = 0.685 to 0.708.
    if (y > 0.62 && sr > 0.085 && sr < 0.108 && Math.abs(x - 0.5) < 0.09) c = dark;
    return c;
  };
}

function render(look) {
  const paint = face(look);
  const out = Buffer.alloc(SIZE * SIZE * 4);
  for (let py = 0; py < SIZE; py++) {
    for (let px = 0; px < SIZE; px++) {
      let r = 0, g = 0, b = 0, a = 0;
      for (let sy = 0; sy < SS; sy++) for (let sx = 0; sx < SS; sx++) {
        // Samples sit at the centres of a 4 by 4 grid in the pixel; the first is 0.125 of a pixel
        // from its edge.
        const c = paint((px + (sx + 0.5) / SS) / SIZE, (py + (sy + 0.5) / SS) / SIZE);
        // Points outside the badge add no colour and lower only the alpha.
        if (!c) continue;
        r += c[0]; g += c[1]; b += c[2]; a++;
      }
      const o = (py * SIZE + px) * 4;
      // Divided by the samples that hit, not by 16, so the edge keeps its full colour instead of
      // darkening. With no hit the pixel stays zero, which also avoids dividing by zero.
      if (a) { out[o] = Math.round(r / a); out[o + 1] = Math.round(g / a); out[o + 2] = Math.round(b / a); }
      // A pixel with 8 of 16 samples inside gets alpha 128.
      out[o + 3] = Math.round((255 * a) / (SS * SS));
    }
  }
  return png(out);
}

const LOOKS = [
  { file: 'amelie.png', bg: '#f7c6d0', ring: '#c9506b', skin: '#f5d2b8', hair: '#6b3b1f', shirt: '#e0607e', style: 'long' },
  { file: 'bruno.png', bg: '#c8e6f5', ring: '#3d84b8', skin: '#d9a77c', hair: '#2b1d14', shirt: '#3d84b8', style: 'short' },
  { file: 'chloe.png', bg: '#fbe3a8', ring: '#d99a1e', skin: '#f7dcc4', hair: '#e8a33c', shirt: '#f0b53c', style: 'bun' },
  { file: 'dario.png', bg: '#d4ecc4', ring: '#5f9e3e', skin: '#b9805a', hair: '#1d120c', shirt: '#5f9e3e', style: 'curly' },
  { file: 'elin.png', bg: '#e3d6f5', ring: '#7e57b8', skin: '#fbe5d3', hair: '#f1d27a', shirt: '#9b72d0', style: 'long' },
  { file: 'farid.png', bg: '#f9d4b4', ring: '#d2692b', skin: '#c58d63', hair: '#3a2418', shirt: '#d2692b', style: 'short' },
  { file: 'greta.png', bg: '#cfeee8', ring: '#2f9c8a', skin: '#f3cfb3', hair: '#a2442a', shirt: '#2f9c8a', style: 'curly' },
  { file: 'hugo.png', bg: '#f3d2c4', ring: '#a8553a', skin: '#edc4a4', hair: '#8a5a33', shirt: '#a8553a', style: 'short' },
  { file: 'ines.png', bg: '#fcd5e5', ring: '#d0568f', skin: '#8d5b3e', hair: '#1a0f0a', shirt: '#d0568f', style: 'bun' },
  { file: 'jonas.png', bg: '#d9e4f7', ring: '#4a6cb3', skin: '#f6d7bd', hair: '#c9a24a', shirt: '#4a6cb3', style: 'curly' },
  { file: 'kaya.png', bg: '#f6efc2', ring: '#b09a2a', skin: '#e2b48e', hair: '#4b2c1a', shirt: '#c9b03a', style: 'long' },
  { file: 'leo.png', bg: '#e6e0d8', ring: '#7a6452', skin: '#f0c9a8', hair: '#5a5a5a', shirt: '#7a6452', style: 'short' },
];

/**
 * Without an argument the files go to data/pictures under the server folder.
 */
const dir = process.argv[2] || path.join(__dirname, '..', '..', 'data', 'pictures');
fs.mkdirSync(dir, { recursive: true });
// Existing files of the same name are overwritten.
for (const look of LOOKS) fs.writeFileSync(path.join(dir, look.file), render(look));
console.log(`${LOOKS.length} pictures in ${dir}`);
