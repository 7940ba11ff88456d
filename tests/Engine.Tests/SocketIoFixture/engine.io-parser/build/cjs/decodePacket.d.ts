/*
 * Types the decoder that turns one encoded packet into a Packet.
 */
import { Packet, BinaryType, RawData } from "./commons.js";
export declare const decodePacket: (encodedPacket: RawData, binaryType?: BinaryType) => Packet;
